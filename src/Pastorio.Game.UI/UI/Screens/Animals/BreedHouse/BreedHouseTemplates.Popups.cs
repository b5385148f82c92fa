/*
 * Builds the object trees of the barn's two popups, the success list and the multiplier popup.
 * Each builder takes a frame from UILayoutKit, adds the screen component to the frame's object,
 * and stores the widgets it creates in that component's fields, or in a separate contents
 * component for the multiplier popup. The builders only lay out and wire references: amounts,
 * names and click handlers are left to the screens. They run through the delegates that
 * AddDefaults registers, and share Caption and CaptionKey with the barn's own template.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

public static partial class BreedHouseTemplates
{
    /// <summary>
    /// Positions inside a window are measured from its centre, so half of these sizes is the
    /// distance to an edge.
    /// </summary>
    public static readonly Vector2 SuccessWindow = new(640f, 560f), RequestWindow = new(600f, 520f);
    public const float SuccessRowHeight = 80f;

    /// <summary>
    /// Fixed texts go into the screen's _nonExcuteLabel list with a text address, while the count,
    /// the gold and the rows stay as plain labels for the screen to fill.
    /// </summary>
    private static GameObject BuildSuccessList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_BreedHouse_Success_List", SuccessWindow);
        UISprite window = frame.Window;
        var screen = frame.GameObject.AddComponent<UIPopupBreedHouseSuccessList>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(screen._nonExcuteLabel, eTextCategory.Info, CaptionKey, 14);
        // The summary line sits 90 below the window's upper edge: 560 / 2 - 90 = 190.
        float top = SuccessWindow.Y / 2f - 90f;
        Caption(screen._nonExcuteLabel, window, "CountCaption", 15, -200f, top, 20f, 160f);
        screen._friendCount = UILayoutKit.InkText(window, "FriendCount", -80f, top, 22f, 100f);
        Caption(screen._nonExcuteLabel, window, "GoldCaption", 16, 90f, top, 20f, 160f);
        UISprite gold = UILayoutKit.Picture(window, "GoldIcon", 180f, top, 30f);
        gold.SpriteName = "icon_gold_0";
        screen._gold = UILayoutKit.InkText(window, "Gold", 240f, top, 22f, 100f);
        // The view is four rows high, 4 × 80 = 320. SuccessRow is the factory the list calls for
        // its rows, so a row holds no friend's data when it is built.
        WrapContent list = UILayoutKit.List(window, new Vector2(580f, SuccessRowHeight * 4f), SuccessRowHeight, (parent, name) => SuccessRow(parent, name), depth: 3);
        // The list's parent is the scrolling view, so the parent is moved and not the content.
        // Centred at -30 it spans 130 to -190, which leaves room for the summary above and the
        // button below.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        UIContentsBase.Button close = UILayoutKit.BottomButtons(window, 1)[0];
        // The OK text belongs to text group 5 and not to CaptionKey, so the address is set by hand
        // and the label is then added to the caption list, the work Caption does for the others.
        close._label!.TextAddress = new TextAddress((int)eTextCategory.Info, 5, 0);
        screen._nonExcuteLabel.Add(close._label);
        screen._close = close._button;
        return frame.GameObject;
    }

    /// <summary>
    /// The background is 74 high in a step of 80, which leaves a gap of 6 between neighbours. The
    /// item's _height must stay the full step, the same value passed to the list, or the rows and
    /// the list would disagree on spacing.
    /// </summary>
    private static UIWrapBreedHouseSuccessListItem SuccessRow(UIParent parent, string name)
    {
        var size = new Vector2(560f, SuccessRowHeight - 6f);
        Widget row = UIBuild.Widget(parent, name, size);
        var item = row.GameObject.AddComponent<UIWrapBreedHouseSuccessListItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = (int)size.X;
        item._height = (int)SuccessRowHeight;
        item._background = UIBuild.Sprite(row, "Background", UILayoutKit.Atlas, "breedingbarn_base_11", size);
        item._background.Type = SpriteType.Sliced;
        item._background.Depth = 2;
        item._index = UILayoutKit.InkText(row, "Index", -240f, 0f, 24f, 50f);
        item._friendName = UILayoutKit.InkText(row, "FriendName", -100f, 0f, 22f, 200f);
        item._animalImage = UILayoutKit.Picture(row, "AnimalImage", 80f, 0f, 60f);
        item._animalName = UILayoutKit.InkText(row, "AnimalName", 190f, 0f, 20f, 150f);
        return item;
    }

    /// <summary>
    /// The title and both button texts get no caption here, because UIBreedHouse.OnSelectFriend
    /// sends them with the popup's data. The second button there starts the breeding question with
    /// the chosen multiple.
    /// </summary>
    private static GameObject BuildRequest()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_BreedHouse_Request", RequestWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_BreedHouse_Request_Contents>();
        var screen = frame.GameObject.AddComponent<UIPopupBreedHouseRequest>();
        screen._contents = c;
        screen._root = frame.Root;
        c._title = frame.Title;
        c._title.Color = UILayoutKit.Ink;
        c._animalImage = UILayoutKit.Picture(window, "AnimalImage", 0f, 120f, 100f);
        c._animalName = UILayoutKit.InkText(window, "AnimalName", 0f, 50f, 22f, 300f);

        // The chance gauge with its percent, between the down and up buttons.
        Caption(c._nonExcuteLabel, window, "ChanceCaption", 17, -200f, 0f, 20f, 120f);
        UISprite back = UIBuild.Sprite(window, "ChanceGauge", UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(240f, 26f)).At(20f, 0f);
        // The depths stack the gauge: background 3, fill 4, percent text 6. Lowering the text to
        // the fill's depth or below would let the bar cover it.
        back.Depth = 3;
        UISprite fill = UIBuild.Sprite(back, "Fill", UIBase.GoodsIconAtlas, "progressbar_9", new Vector2(240f, 26f));
        // A filled sprite is cut off along its direction instead of being squeezed, so the bar's
        // art keeps its shape at a partial value.
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = Color.FromBytes(110, 200, 90);
        fill.Depth = 4;
        // The gauge component sits on the background's object and reaches the coloured bar through
        // _fore.
        c._progressImage = back.GameObject.AddComponent<UIGaugeImage>();
        c._progressImage._fore = fill;
        c._breedPercent = UILayoutKit.InkText(window, "BreedPercent", 20f, 0f, 20f, 100f);
        c._breedPercent.Depth = 6;
        c._countDown = Arrow(window, "CountDown", -140f, -50f, "-");
        c._countUp = Arrow(window, "CountUp", 180f, -50f, "+");

        // The price of the chosen multiplier.
        Caption(c._nonExcuteLabel, window, "PriceCaption", 18, -200f, -110f, 20f, 120f);
        UISprite coin = UILayoutKit.Picture(window, "CoinIcon", -80f, -110f, 32f);
        coin.SpriteName = "icon_friendship_0";
        c._costCoin = UILayoutKit.InkText(window, "CostCoin", -10f, -110f, 22f, 100f);
        UISprite gold = UILayoutKit.Picture(window, "GoldIcon", 80f, -110f, 32f);
        gold.SpriteName = "icon_gold_0";
        c._costGold = UILayoutKit.InkText(window, "CostGold", 160f, -110f, 22f, 120f);
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        c._button1 = buttons[0];
        c._button2 = buttons[1];
        return frame.GameObject;
    }

    /// <summary>
    /// Returns only the button, with no click handler attached. The sign is a literal, so it needs
    /// no text address and joins no caption list.
    /// </summary>
    private static Engine.UI.Button Arrow(Component parent, string name, float x, float y, string text)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, "btn_orange", new Vector2(56f, 48f));
        button._label!.Text = text;
        return button._button!;
    }
}
