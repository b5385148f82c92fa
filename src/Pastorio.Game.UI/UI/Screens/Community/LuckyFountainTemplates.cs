/*
 * Builds the object trees of the fountain screen and its winner popup in code. AddDefaults hands
 * over one builder method for each of the two screen types, and a tree comes into being when such
 * a builder is invoked. A builder makes the popup frame, attaches the screen component, creates
 * the widgets and stores them in the component's fields, then returns the frame's root object.
 * Labels with fixed wording go through the caption helpers, which pass a text number and the
 * screen's caption list along, while labels for changing values are just stored in fields. The
 * winner popup also gives BuildWinnerRow to its list, which uses it to make rows.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the lucky fountain (package ui_lucky_fountain): the fountain screen (the
/// fountain's picture with its level, the gift counter, the last winner, the counts and the reset countdown,
/// the throw and gift buttons, the lists) and the winner history popup.
/// </summary>
public static class LuckyFountainTemplates
{
    /// <summary>
    /// Group number passed with the captions of both screens. They share one numbering: the
    /// fountain uses types 0 to 13 and the winner popup 14 and 15, so a new caption must not reuse
    /// one of these.
    /// </summary>
    public const int Captions = 1801;
    /// <summary>
    /// Full distance from row to row. The row widget is 4 less (92) and its background 8 less (88),
    /// which leaves the visible gap between winners.
    /// </summary>
    private const float WinnerRowHeight = 96f;
    private static readonly Vector2 Window = new(1040f, 640f);
    private static readonly Vector2 WinnerWindow = new(760f, 560f);
    /// <summary>
    /// Visible area of the winner list. With rows of 96, a height of 380 shows just under four
    /// winners at once; the width also sets the row width.
    /// </summary>
    private static readonly Vector2 WinnerClip = new(680f, 380f);

    /// <summary>
    /// Appends method references rather than finished objects, so registering builds nothing. A
    /// null list throws before an entry is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.LuckyFountain, BuildFountain));
        defaults.Add((eUIType.Popup_LuckyFountain_Winner_List, BuildWinnerList));
    }

    /// <summary>
    /// Creates the label first and then passes it on with its text group and type, so the wording
    /// comes from the text number and not from a string given here.
    /// </summary>
    private static Label Caption(Component parent, string name, int type, float x, float y, float size, float width, List<Label> captions) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, Captions, type);

    /// <summary>
    /// The caption goes on the label the button helper has already made, so that helper must return
    /// a button whose _label is set.
    /// </summary>
    private static UIContentsBase.Button CaptionButton(UISprite window, string name, int type, float x, float y, string sprite, Vector2 size, List<Label> captions)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, name, x, y, sprite, size);
        UILayoutKit.Caption(captions, button._label!, eTextCategory.Info, Captions, type);
        return button;
    }

    private static GameObject BuildFountain()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("LuckyFountain", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UILuckyFountain_Contents>();
        var screen = frame.GameObject.AddComponent<UILuckyFountain>();
        screen._contents = c;
        // This is the component's own list, not a copy, so captions registered through the local
        // variable belong to the contents.
        List<Label> captions = c._nonExcuteLabel;
        frame.CaptionTitle(captions, eTextCategory.Info, Captions, 0);

        // the fountain with its level and the coins toward the next gift
        c._image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "luckyfountain_f_1", new Vector2(240f, 240f)).At(-300f, 100f);
        c._image.Depth = 3;
        c._level = UILayoutKit.InkText(window, "Level", -300f, -40f, 26f, 160f);
        // An empty node that only marks a place, 60 units above the picture's own position (160
        // against 100).
        c._hudPoint = UIBuild.Node(window, "HudPoint");
        c._hudPoint.Transform.LocalPosition = new Vector3(-300f, 160f, 0f);
        Caption(window, "GiftCaption", 1, -300f, -85f, 20f, 300f, captions);
        c._giftInfo = UILayoutKit.InkText(window, "GiftInfo", -300f, -120f, 34f, 200f);

        // the last winner
        Caption(window, "WinnerCaption", 2, 200f, 210f, 24f, 300f, captions);
        // The winner and the "no winner" node stand on the same spot (200, 140), so they overlap
        // if both show. Nothing is switched off here; both go into fields so that they can be
        // toggled.
        GameObject winner = UIBuild.Node(window, "Winner");
        winner.Transform.LocalPosition = new Vector3(200f, 140f, 0f);
        // The node needs a Widget because the avatar helper takes one as parent. Positions below
        // it are relative to the node: the avatar's -110 lies at 90 in the window.
        Widget w = winner.AddComponent<Widget>();
        c._winner = winner;
        c._winnerAvatar = SocialTemplates.Avatar(w, -110f, 0f);
        c._winnerName = UILayoutKit.InkText(w, "Name", 50f, 0f, 28f, 240f);
        GameObject none = UIBuild.Node(window, "NoWinner");
        none.Transform.LocalPosition = new Vector3(200f, 140f, 0f);
        c._noWinner = none;
        Caption(none.AddComponent<Widget>(), "Label", 3, 0f, 0f, 24f, 360f, captions);

        // the counts and the reset
        Caption(window, "TotalCaption", 4, 110f, 60f, 22f, 200f, captions);
        c._totalCount = UILayoutKit.InkText(window, "TotalCount", 310f, 60f, 26f, 160f);
        Caption(window, "MyCaption", 5, 110f, 20f, 22f, 200f, captions);
        c._myCount = UILayoutKit.InkText(window, "MyCount", 310f, 20f, 26f, 160f);
        Caption(window, "ResetCaption", 6, 110f, -20f, 22f, 200f, captions);
        c._resetTime = Shop.Market.MarketTemplates.Countdown(window, "ResetTime", 310f, -20f, 22f);

        // throws and gifts
        c._throwOne = CaptionButton(window, "ThrowOne", 7, -140f, -130f, "btn_yellow", new Vector2(200f, 60f), captions);
        // Placed 50 below its throw button at the same x, as is the row for the ten-throw, so a
        // moved button needs its row moved too.
        c._throwOneExp = ExpRow(window, "ThrowOneExp", -140f, -180f);
        c._throwTen = CaptionButton(window, "ThrowTen", 8, 80f, -130f, "btn_yellow", new Vector2(200f, 60f), captions);
        c._throwTenExp = ExpRow(window, "ThrowTenExp", 80f, -180f);
        c._rewardGift = CaptionButton(window, "RewardGift", 9, 300f, -100f, "btn_green", new Vector2(180f, 52f), captions);
        c._rewardAllGift = CaptionButton(window, "RewardAllGift", 10, 300f, -160f, "btn_green", new Vector2(180f, 52f), captions);
        c._giftList = CaptionButton(window, "GiftList", 11, -300f, -250f, "btn_blue", new Vector2(200f, 52f), captions);
        c._winnerList = CaptionButton(window, "WinnerList", 12, -60f, -250f, "btn_blue", new Vector2(200f, 52f), captions);
        c._ranking = CaptionButton(window, "Ranking", 13, 180f, -250f, "btn_blue", new Vector2(200f, 52f), captions);

        // Derived from the window size: 1040 / 2 - 40 = 480 and 640 / 2 - 40 = 280. It follows the
        // corner if the window is resized.
        c._close = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        // Written straight to the label and not registered as a caption, so no text number stands
        // behind it.
        c._close._label!.Text = "X";
        return frame.GameObject;
    }

    /// <summary>The experience a throw pays: its icon and "+amount", laid out by a table.</summary>
    private static UIContentsBase.GoodsInfo ExpRow(UISprite window, string name, float x, float y)
    {
        // The row starts 40 left of the given x so that icon and amount together sit under the
        // button: -140 becomes -180.
        UIContentsBase.GoodsInfo row = UILayoutKit.GoodsRow(window, name, x - 40f, y, 32f);
        // The icon is fixed at build time; the amount label is left for whoever fills the row.
        row._sprite!.SpriteName = UIBase.GetGoodsIconName(eGoodsType.Exp, eIconType.White)!;
        row._label!.Color = UILayoutKit.Ink;
        return row;
    }

    private static GameObject BuildWinnerList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_LuckyFountain_Winner_List", WinnerWindow);
        UISprite window = frame.Window;
        var screen = frame.GameObject.AddComponent<UIPopupLuckyFountainWinnerList>();
        // Here the caption list sits on the screen component itself, as this popup has no separate
        // contents component.
        frame.CaptionTitle(screen._nonExcuteLabel, eTextCategory.Info, Captions, 14);
        Caption(window, "GoldCaption", 15, 230f, 200f, 20f, 160f, screen._nonExcuteLabel);
        WrapContent list = UILayoutKit.List(window, WinnerClip, WinnerRowHeight, BuildWinnerRow);
        // Moves the list's parent, the viewport around the rows, so the clipped area shifts as a
        // whole and the list keeps its own position inside it.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", WinnerWindow.X / 2f - 36f, WinnerWindow.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        // This screen's field takes the inner button, not the wrapper with its label, unlike the
        // fountain's _close.
        screen._close = close._button;
        return frame.GameObject;
    }

    private static Component BuildWinnerRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(WinnerClip.X, WinnerRowHeight - 4f));
        var row = host.GameObject.AddComponent<UIWrapPopupFountainWinnerListItem>();
        // The row reports the full 96, not the widget's 92. Using the smaller value would lose the
        // gap between rows.
        row._height = (int)WinnerRowHeight;
        row._width = (int)WinnerClip.X;
        // The visible parts hang under this node and not directly under the host, so the row's
        // content can be hidden through _go while the host stays active.
        GameObject body = UIBuild.Node(host, "Body");
        Widget b = body.AddComponent<Widget>();
        var c = new UIWrapPopupFountainWinnerListItem.UIWrapPopupFountainWinnerListItem_Contents { _go = body };
        c._background = UIBuild.Sprite(b, "Background", UILayoutKit.Atlas, "common_base_11", new Vector2(WinnerClip.X - 8f, WinnerRowHeight - 8f));
        c._background.Type = SpriteType.Sliced;
        c._background.Depth = 1;
        c._rowNum = UILayoutKit.InkText(b, "RowNum", -300f, 0f, 28f, 50f);
        c._avatar = SocialTemplates.Avatar(b, -220f, 0f);
        c._name = UILayoutKit.InkText(b, "Name", -40f, 14f, 24f, 220f);
        c._date = UILayoutKit.InkText(b, "Date", -40f, -20f, 18f, 220f);
        c._reward = UILayoutKit.GoodsRow(b, "Reward", 160f, 0f, 32f);
        c._reward._label!.Color = UILayoutKit.Ink;
        // Handed over once its widgets are filled in; the row reaches its labels through this
        // object.
        row._contents = c;
        return row;
    }
}
