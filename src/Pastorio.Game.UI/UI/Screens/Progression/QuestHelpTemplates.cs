/*
 * Builds the quest help popup in code and registers its builder under Popup_Quest_Help. The
 * builder creates the frame, attaches the contents and popup components, and stores each widget in
 * the contents for the popup to use. It borrows its sprites' atlas from QuestScreenTemplates.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built template of the quest help popup (package ui_popup_240310): the title, three message
/// lines, the target picture and the close and shortcut buttons (captions Info 10023/0 and 10023/1).
/// </summary>
public static class QuestHelpTemplates
{
    public const int HelpCaptions = 10023;
    public const int MessageLines = 3;
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Adds the builder without running it; a null list throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Quest_Help, BuildQuestHelp));
    }

    private static GameObject BuildQuestHelp()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Quest_Help", new Vector2(640f, 440f));
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIPopup_Quest_Help_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupQuestHelp>();
        popup._contents = contents;
        contents._title = frame.Title;
        UISprite frameBack = UIBuild.Sprite(window, "TargetBg", QuestScreenTemplates.QuestAtlas, "quest_sub_4", new Vector2(130f, 130f)).At(-215f, 40f);
        frameBack.Type = SpriteType.Sliced;
        frameBack.Depth = 2;
        contents._targetImage = UIBuild.Sprite(window, "Target", QuestScreenTemplates.QuestAtlas, "quest_target", new Vector2(110f, 110f)).At(-215f, 40f);
        contents._targetImage.Depth = 3;
        // Only the game object is kept, so the default picture can be switched as a whole. It
        // shares the position (-215, 40) with the target picture.
        contents._targetDefaultImage = UIBuild.Sprite(window, "DefaultTarget", QuestScreenTemplates.QuestAtlas, "icon_quest_default", new Vector2(96f, 96f)).At(-215f, 40f).GameObject;
        for (int i = 0; i < MessageLines; i++)
        {
            // The lines stand at y 100, 40 and -20; at 52 high they leave 8 between them. They are
            // appended in order, so the index in _messageList is the line from the top.
            Label line = UIBuild.Label(window, "Message" + i, string.Empty, 21f, new Vector2(390f, 52f)).At(75f, 100f - i * 60f);
            line.Alignment = TextAlignment.Left;
            line.Overflow = LabelOverflow.ShrinkContent;
            line.Depth = 3;
            line.Color = Ink;
            contents._messageList.Add(line);
        }
        // The array position decides the role: 0 is the close button with caption 0, and 1 the
        // shortcut with caption 1.
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        contents._close = buttons[0];
        contents._shortcut = buttons[1];
        UILayoutKit.Caption(contents._nonExcuteLabel, buttons[0]._label!, eTextCategory.Info, HelpCaptions, 0);
        UILayoutKit.Caption(contents._nonExcuteLabel, buttons[1]._label!, eTextCategory.Info, HelpCaptions, 1);
        return frame.GameObject;
    }
}
