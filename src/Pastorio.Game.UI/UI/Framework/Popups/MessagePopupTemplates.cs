/*
 * Builds the widget trees of the message popups in code and registers each builder under its popup
 * type. AddDefaults only stores delegates, so a tree is constructed when its builder is invoked,
 * from scratch each time. The popup builders share one pattern: UILayoutKit.Popup gives the frame,
 * a contents component collects the title, texts and buttons, and the popup component added last
 * receives those contents. The busy popup is built on a bare screen panel instead, without frame
 * or contents.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The code-built templates of the message popups and the busy popup.</summary>
internal static class MessagePopupTemplates
{
    /// <summary>
    /// Shared by the alert and the question. Their messages are 500 wide, which leaves 60 of the
    /// 560, so a narrower window needs narrower messages in both builders.
    /// </summary>
    private static readonly Vector2 Window = new(560f, 340f);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.Popup_Alert, BuildAlert));
        defaults.Add((eUIType.Popup_Question, BuildQuestion));
        // The probability popup uses the question's builder, so a layout change there shows in
        // both, and its root object is also named "Popup_Question".
        defaults.Add((eUIType.Popup_Probability, BuildQuestion));
        defaults.Add((eUIType.Popup_Non_Function, BuildNonFunction));
        defaults.Add((eUIType.Popup_Help, BuildHelp));
        defaults.Add((eUIType.Popup_Input_Text, BuildInputText));
        defaults.Add((eUIType.Connect, BuildConnect));
    }

    private static GameObject BuildAlert()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Alert", Window);
        var contents = frame.GameObject.AddComponent<UIPopup_Contents>();
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(500f, 150f), 20f);
        contents._button = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        // The contents are handed over only after AddComponent returns, so code the component runs
        // while being added cannot read them yet.
        frame.GameObject.AddComponent<UIPopupAlert>()._contents = contents;
        return frame.GameObject;
    }

    private static GameObject BuildQuestion()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Question", Window);
        var contents = frame.GameObject.AddComponent<UIPopup_Question_Contents>();
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(500f, 150f), 20f);
        // The position in the array decides the role: index 0 becomes the OK button and index 1
        // the No button.
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(frame.Window, 2);
        contents._okButton = buttons[0];
        contents._noButton = buttons[1];
        frame.GameObject.AddComponent<UIPopupQuestion>()._contents = contents;
        return frame.GameObject;
    }

    private static GameObject BuildNonFunction()
    {
        // A notice takes no touch: no dimmed background, and it fades out by itself.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Non_Function", new Vector2(520f, 200f), dim: false);
        frame.Window.RaycastTarget = false;
        var contents = frame.GameObject.AddComponent<UIPopup_Non_Function_Contents>();
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(460f, 50f), 5f);
        contents._subMessage = UILayoutKit.Message(frame.Window, "SubMessage", new Vector2(460f, 40f), -50f, 20f);
        contents._left = Icon(frame.Window, "Left", -230f);
        contents._right = Icon(frame.Window, "Right", 230f);
        // Alpha holds at 1 for the delay of 1.5, then falls to 0 over 0.5, so the notice is fully
        // clear 2.0 after the tween starts. The contents keep the tween so that the popup can
        // reach it.
        var tween = frame.Root.AddComponent<TweenAlpha>();
        tween.From = 1f;
        tween.To = 0f;
        tween.Delay = 1.5f;
        tween.Duration = 0.5f;
        contents._tween = tween;
        frame.GameObject.AddComponent<UIPopupNonFunction>()._contents = contents;
        return frame.GameObject;
    }

    private static GameObject BuildHelp()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Help", new Vector2(640f, 480f));
        var contents = frame.GameObject.AddComponent<UIPopup_Help_Contents>();
        contents._title = frame.Title;
        // The rows sit at y = 110, 10 and -90 and are named Message1 to Message3. The step of 100
        // against a height of 90 leaves a gap of 10, so taller rows need a larger step. The list
        // order is the order from top to bottom.
        for (int i = 0; i < 3; i++) contents._messageList.Add(UILayoutKit.Message(frame.Window, "Message" + (i + 1), new Vector2(580f, 90f), 110f - i * 100f, 22f));
        contents._button = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        frame.GameObject.AddComponent<UIPopupHelp>()._contents = contents;
        return frame.GameObject;
    }

    private static GameObject BuildInputText()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Input_Text", new Vector2(560f, 380f));
        var contents = frame.GameObject.AddComponent<UIPopup_Input_Text_Contents>();
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(500f, 80f), 75f);
        InputField input = UIBuild.Input(frame.Window, "Input", UILayoutKit.Atlas, "input_bg", new Vector2(480f, 56f)).At(0f, -10f);
        input.Depth = 4;
        // The text goes one depth above its field so that the field's background does not cover
        // it; a field without a label is skipped.
        if (input.Label is { } text) text.Depth = 5;
        contents._input = input;
        contents._textLimit = UIBuild.Label(frame.Window, "TextLimit", string.Empty, 20f).At(200f, -56f);
        contents._textLimit.Depth = 5;
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(frame.Window, 2);
        contents._okButton = buttons[0];
        contents._noButton = buttons[1];
        frame.GameObject.AddComponent<UIPopupInputText>()._contents = contents;
        return frame.GameObject;
    }

    /// <summary>The busy popup: a clear full-screen blocker with a small spinner sprite.</summary>
    private static GameObject BuildConnect()
    {
        Panel panel = UILayoutKit.Screen("Connect");
        // Black at 0.2 alpha only tints the screen, while Blocking over the stretched sprite is
        // what stops touches from reaching the screens below.
        UIBuild.Sprite(panel, "Block", UILayoutKit.Atlas, UILayoutKit.DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0.2f));
        GameObject root = UIBuild.Node(panel, "Root");
        // The root node is given a Widget to serve as the spinner's parent, and depth 1 lifts the
        // spinner above the blocker.
        UIBuild.Sprite(root.AddComponent<Widget>(), "Spinner", UILayoutKit.Atlas, "icon_loading", new Vector2(64f, 64f)).Depth = 1;
        panel.GameObject.AddComponent<UIConnect>();
        return panel.GameObject;
    }

    private static UISprite Icon(UISprite window, string name, float x)
    {
        // Both side marks use the same sprite and differ only in name and x, which the notice
        // passes as -230 and 230 to place them symmetrically.
        UISprite icon = UIBuild.Sprite(window, name, UILayoutKit.Atlas, "popup_img_1", new Vector2(64f, 64f)).At(x, 0f);
        icon.Depth = 4;
        return icon;
    }
}
