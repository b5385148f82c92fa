/*
 * Builds the mystic flowerpot popup and registers its factory. The contents and the screen
 * component are attached at the start, then the window is filled from top to bottom: picture and
 * reminder, gold, refill gauge, reset countdown, fever mark and buttons. Fixed texts go through
 * the caption helper, which lists them in the contents, while amounts, counts and times get plain
 * labels for the screen to write.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built popup of the mystic flowerpot: the building's picture and name, the reminder switch, the
/// gold against the ceiling and the next refill's gold, the gauge of seven refills with its count, the reset
/// countdown, the fever mark, refill and close. Captions carry their text address (Info 4501).
/// </summary>
public static class FlowerpotTemplates
{
    /// <summary>
    /// One key for all captions of this popup, told apart by type: 0 the refill button, 1 the
    /// reminder, 2 the gold, 3 the refill gauge, 4 the reset and 5 the fever mark.
    /// </summary>
    public const int Captions = 4501;
    private static readonly Vector2 Window = new(640f, 480f);

    /// <summary>
    /// Throws on a null list; the popup itself is built when the stored factory is called.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.MysticFlowerpot, BuildMysticFlowerpot));
    }

    /// <summary>
    /// Creates the label and registers it in one step, and returns it so that callers can keep it,
    /// as the countdown does with _desc, or change its depth.
    /// </summary>
    private static Label Caption(UIMysticFlowerpot_Contents c, Component parent, string name, int type, float x, float y, float width) =>
        UILayoutKit.Caption(c._nonExcuteLabel, UILayoutKit.InkText(parent, name, x, y, 20f, width), eTextCategory.Info, Captions, type);

    private static GameObject BuildMysticFlowerpot()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("MysticFlowerpot", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIMysticFlowerpot_Contents>();
        var screen = frame.GameObject.AddComponent<UIMysticFlowerpot>();
        screen._contents = c;
        c._name = frame.Title;
        UISprite image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(130f, 130f)).At(-200f, 80f);
        image.Depth = 3;
        c._image = image;
        Caption(c, window, "PushCaption", 1, 90f, 170f, 160f);
        c._push = AnimalInfoTemplates.Push(window, 200f, 170f);

        Caption(c, window, "GoldCaption", 2, 80f, 120f, 260f);
        // The gold now held and the next refill's gold are separate widgets, one under the other
        // at y 86 and 44, so each can be updated alone.
        c._reward = UILayoutKit.GoodsRow(window, "Reward", 40f, 86f, 34f);
        c._currentReward = UILayoutKit.InkText(window, "CurrentReward", 80f, 44f, 24f, 300f);

        Caption(c, window, "RefillCaption", 3, -200f, -20f, 200f);
        c._refillProgress = Shop.AnimalShopTemplates.Gauge(window, "RefillProgress", 40f, -20f, 280f);
        c._refillCount = UILayoutKit.InkText(window, "RefillCount", 230f, -20f, 22f, 80f);

        // The countdown is a component of its own on this node, so the caption and the three time
        // labels move and hide together. The labels stand 70 apart, at x 10, 80 and 150.
        GameObject resetGo = UIBuild.Node(window, "Reset");
        resetGo.Transform.LocalPosition = new Vector3(0f, -70f, 0f);
        Widget resetHost = resetGo.AddComponent<Widget>();
        var reset = resetGo.AddComponent<UITimeLimit>();
        reset._desc = Caption(c, resetHost, "Desc", 4, -150f, 0f, 200f);
        reset._h = UILayoutKit.InkText(resetHost, "H", 10f, 0f, 22f, 60f);
        reset._m = UILayoutKit.InkText(resetHost, "M", 80f, 0f, 22f, 60f);
        reset._s = UILayoutKit.InkText(resetHost, "S", 150f, 0f, 22f, 60f);
        c._reset = reset;

        // The badge is at depth 5 and its label at 6, so the text draws on top. The label is a
        // child of the badge, so toggling _event hides both.
        UISprite fever = UIBuild.Sprite(window, "Event", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(140f, 30f)).At(-200f, -100f);
        fever.Depth = 5;
        Label feverLabel = Caption(c, fever, "Label", 5, 0f, 0f, 140f);
        feverLabel.Depth = 6;
        c._event = fever.GameObject;

        c._refill = UILayoutKit.Button(window, "Refill", 0f, -Window.Y / 2f + 60f, "btn_green", new Vector2(220f, 64f));
        // The button already has its label, so the kit's caption call is used directly; the local
        // helper would create a second one.
        UILayoutKit.Caption(c._nonExcuteLabel, c._refill._label!, eTextCategory.Info, Captions, 0);
        // The centre lies 36 in from the upper right corner, at 320 - 36 = 284 and 240 - 36 = 204,
        // which leaves a margin of 12 around the 48 wide button.
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        c._close = close;
        return frame.GameObject;
    }
}
