/*
 * Registers a builder for the exit popup and assembles its window in code. BuildExit attaches
 * UIPopupExit first, because its label list collects the captions and its handlers serve the three
 * buttons. UIPopupExit passes that list to SetNonExcuteLabel when it is set up.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Options;

/// <summary>The code-built template of the exit popup: its question over Leave, More games and Stay.</summary>
public static class OptionsTemplates
{
    /// <summary>The exit popup's texts (Popup 143): the title, the question, then Leave, More games and Stay.</summary>
    public const int ExitTitleType = 0;
    public const int ExitQuestionType = 1;
    public const int ExitLeaveType = 2;
    public const int ExitMoreType = 3;
    public const int ExitStayType = 4;

    public static readonly Vector2 ExitWindow = new(600f, 340f);
    private static readonly Vector2 ExitButton = new(170f, 64f);

    /// <summary>
    /// Adds BuildExit as a delegate, so no popup is built here; a null list throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Exit, BuildExit));
    }

    public static GameObject BuildExit()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Popup_Exit), ExitWindow);
        var popup = frame.GameObject.AddComponent<UIPopupExit>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Popup, TextPopup.ExitGame, ExitTitleType);
        Label question = UILayoutKit.Message(frame.Window, "Question", new Vector2(ExitWindow.X - 60f, 110f), 20f, 28f);
        question.Color = UILayoutKit.Ink;
        UILayoutKit.Caption(popup._nonExcuteLabel, question, eTextCategory.Popup, TextPopup.ExitGame, ExitQuestionType);

        // Measured from the window's middle: -340 / 2 + 60 = -110, so the row follows a change of
        // the window's height.
        float y = -ExitWindow.Y / 2f + 60f;
        // The x steps of 190 leave 20 between buttons 170 wide; widening ExitButton means moving
        // these offsets too.
        Add(popup, "Leave", -190f, y, UILayoutKit.ButtonSprite, ExitLeaveType, popup.OnClickExit);
        Add(popup, "More", 0f, y, UILayoutKit.ButtonSprite2, ExitMoreType, popup.OnClickMore);
        Add(popup, "Stay", 190f, y, UILayoutKit.ButtonSprite2, ExitStayType, popup.OnClickClose);

        void Add(UIPopupExit owner, string name, float x, float top, string sprite, int type, Action click)
        {
            UIContentsBase.Button button = UILayoutKit.Button(frame.Window, name, x, top, sprite, ExitButton);
            // Shrinks a caption too long for the fixed button size, since its length varies by
            // language.
            button._label!.Overflow = LabelOverflow.ShrinkContent;
            UILayoutKit.Caption(owner._nonExcuteLabel, button._label, eTextCategory.Popup, TextPopup.ExitGame, type);
            button._button!.OnClick.Set(click);
        }

        return frame.GameObject;
    }
}
