/*
 * Builds the widget tree of the home popup and stores its widgets in UIQuibHouse_Contents, which
 * the screen component then holds. BuildQuibHouse makes the frame, HomePart fills the left side,
 * and InUse and NotInUse fill two sibling nodes that occupy the same right side. Both nodes are
 * built on each call and neither is hidden here. Row is handed to the list as its cell builder,
 * and Jar draws the gauge for both the header and the cells.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built piggy-bank home of the home-info package: the home part at the left (picture with the main-map
/// tag, "name Lv.level", the map size now and next, set main map and upgrade), and at the right either the bank
/// in use (the header jar with its percentage, the saved and free totals, break all, and the list of jars ending
/// with the purchase jar) or the bank not in use (the first slot's purchase button). No screen kind names it:
/// the builder is called directly. Captions carry their text addresses (Info <see cref="UIQuibHouse.Captions"/>).
/// </summary>
public static class QuibHouseTemplates
{
    /// <summary>
    /// Child positions are offsets from the window's centre, so the edges lie at ±520 and ±300.
    /// </summary>
    public static readonly Vector2 Window = new(1040f, 600f);
    /// <summary>
    /// The height also sizes the cells in Row; at a JarWidth of 150 the 600 width shows four jars
    /// at once.
    /// </summary>
    public static readonly Vector2 ListClip = new(600f, 230f);
    /// <summary>
    /// The list's step from jar to jar. Row casts it to int for the item width, so a fractional
    /// value would make the two disagree.
    /// </summary>
    public const float JarWidth = 150f;
    private static readonly Color JarFill = Color.FromBytes(236, 128, 160);

    public static GameObject BuildQuibHouse()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("QuibHouse", Window);
        UISprite window = frame.Window;
        // Added before any part is built, because the parts write their widgets into it and pass
        // its label list to the caption calls.
        var c = frame.GameObject.AddComponent<UIQuibHouse_Contents>();
        var screen = frame.GameObject.AddComponent<UIQuibHouse>();
        screen._contents = c;
        HomePart(window, c);
        GameObject enable = UIBuild.Node(window, "EnablePiggy");
        c._enablePiggy = enable;
        // Needs the screen as well, since the list and its panel are fields of the screen and not
        // of the contents.
        InUse(enable.AddComponent<Widget>(), c, screen);
        GameObject disable = UIBuild.Node(window, "DisablePiggy");
        c._disablePiggy = disable;
        NotInUse(disable.AddComponent<Widget>(), c);
        // Works out to (484, 264), which leaves the 48-unit button 12 units clear of the top and
        // right edges.
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        c._close = close;
        return frame.GameObject;
    }

    private static Label Caption(UIQuibHouse_Contents c, Component parent, string name, int type, float x, float y, float width, float size = 22f)
    {
        // InkText takes size before width, the reverse of this method's own order; both are
        // floats, so a swap would still compile.
        Label label = UILayoutKit.InkText(parent, name, x, y, size, width);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, label, type, UIQuibHouse.Captions);
        return label;
    }

    private static void HomePart(UISprite window, UIQuibHouse_Contents c)
    {
        const float x = -340f;
        c._lv = UILayoutKit.InkText(window, "Lv", x, 230f, 28f, 320f);
        c._houseImage = BuildingInfoTemplates.Picture(window, x, 90f);
        UISprite tag = UIBuild.Sprite(window, "MainMapTag", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(150f, 34f)).At(x, 190f);
        tag.Depth = 6;
        // The parent is the tag, so 0, 0 centres the text on it, and depth 7 draws it over the
        // tag's 6.
        Caption(c, tag, "Label", 0, 0f, 0f, 140f).Depth = 7;
        c._mainMapTag = tag.GameObject;
        Caption(c, window, "CurrentCaption", 1, x - 80f, -40f, 150f, 20f);
        c._current = UILayoutKit.InkText(window, "Current", x - 80f, -75f, 30f, 150f);
        Caption(c, window, "NextCaption", 2, x + 80f, -40f, 150f, 20f);
        c._next = UILayoutKit.InkText(window, "Next", x + 80f, -75f, 30f, 150f);
        // 60 above the bottom edge, here -240. The two buttons sit 85 either side of x and are 165
        // wide, which leaves a gap of 5.
        float y = -Window.Y / 2f + 60f;
        c._setMainMap = UILayoutKit.Button(window, "SetMainMap", x - 85f, y, UILayoutKit.ButtonSprite, new Vector2(165f, 60f));
        // The button already has its own label, so the text address is attached to that one and no
        // new label is made.
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._setMainMap._label!, 3, UIQuibHouse.Captions);
        c._upgrade = UILayoutKit.Button(window, "Upgrade", x + 85f, y, "btn_green", new Vector2(165f, 60f));
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._upgrade._label!, 4, UIQuibHouse.Captions);
    }

    /// <summary>A jar: its frame and a pink fill rising with the gauge.</summary>
    internal static UIGaugeImage Jar(Component parent, string name, float x, float y, Vector2 size)
    {
        UISprite back = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "sub_box_1", size).At(x, y);
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        // 12 smaller on both axes, so a 120 by 150 jar gets a 108 by 138 fill and 6 units of frame
        // show on each side.
        UISprite fill = UIBuild.Sprite(back, "Fill", UIBase.GoodsIconAtlas, "progressbar_9", size - new Vector2(12f, 12f));
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Vertical;
        fill.Color = JarFill;
        fill.Depth = 4;
        // The gauge sits on the frame's object and drives the fill through _fore, so callers need
        // to keep only the gauge.
        var gauge = back.GameObject.AddComponent<UIGaugeImage>();
        gauge._fore = fill;
        return gauge;
    }

    private static void InUse(Widget host, UIQuibHouse_Contents c, UIQuibHouse screen)
    {
        const float x = 190f;
        c._piggyPercent = Jar(host, "HeaderJar", x - 230f, 160f, new Vector2(120f, 150f));
        c._percent = UILayoutKit.InkText(host, "Percent", x - 230f, 160f, 26f, 110f);
        // Has to stay above the jar's fill, which Jar puts at depth 4.
        c._percent.Depth = 6;
        Caption(c, host, "SaveCaption", 6, x + 20f, 210f, 220f, 20f);
        c._saveExp = UILayoutKit.InkText(host, "SaveExp", x + 20f, 180f, 26f, 220f);
        Caption(c, host, "MaxCaption", 7, x + 20f, 140f, 220f, 20f);
        c._maxExp = UILayoutKit.InkText(host, "MaxExp", x + 20f, 110f, 26f, 220f);
        c._useAllPiggy = UILayoutKit.Button(host, "UseAllPiggy", x + 200f, 160f, "btn_green", new Vector2(150f, 60f));
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._useAllPiggy._label!, 5, UIQuibHouse.Captions);

        WrapContent list = UILayoutKit.List(host, ListClip, JarWidth, Row, horizontal: true);
        // The parent carries the clipping panel, as the GetComponent below relies on; moving it
        // shifts the view and the jars together.
        list.Transform.Parent!.LocalPosition = new Vector3(x, -100f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
    }

    private static void NotInUse(Widget host, UIQuibHouse_Contents c)
    {
        Label desc = Caption(c, host, "Desc", 8, 190f, 80f, 560f, 26f);
        desc.Size = new Vector2(560f, 120f);
        // Longer text shrinks to stay inside the 560 by 120 box set above.
        desc.Overflow = LabelOverflow.ShrinkContent;
        UIContentsBase.Button buy = UILayoutKit.Button(host, "BuyPiggy", 190f, -80f, "btn_green", new Vector2(220f, 70f));
        UISprite icon = UIBuild.Sprite(buy._button!, "Icon", UIBase.GoodsIconAtlas, "icon_cash_0", new Vector2(34f, 34f)).At(-60f, 0f);
        icon.Depth = 6;
        // Moved right to make room for the icon, which covers -77 to -43.
        buy._label!.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        // Wraps the same button and label again with the icon added, because the contents field
        // takes an IconButton.
        c._buyPiggy = new UIContentsBase.IconButton { _button = buy._button, _label = buy._label, _icon = icon };
    }

    /// <summary>A jar of the list: the in-use look (held/room, percentage) or the purchase look (its price), over a button.</summary>
    private static Component Row(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(JarWidth - 10f, ListClip.Y - 10f));
        var item = host.GameObject.AddComponent<UIWrapPiggyBankItem>();
        // Direction and size must match the list made in InUse, which is horizontal and steps by
        // JarWidth.
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)JarWidth;
        item._height = (int)ListClip.Y;
        var c = host.GameObject.AddComponent<UIWrapPiggyBankItem_Contents>();
        item._contents = c;
        Button button = UIBuild.Button(host, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(JarWidth - 16f, ListClip.Y - 14f));
        // Below the jar's frame at depth 3, so the jar draws over the button.
        button.GetComponent<UISprite>()!.Depth = 2;
        c._button = button;
        // Placed on the host and outside the two nodes below, so the jar stays visible in either
        // look.
        c._image = Jar(host, "Jar", 0f, 20f, new Vector2(100f, 130f));

        GameObject use = UIBuild.Node(host, "UsePiggy");
        c._usePiggy = use;
        Widget useHost = use.AddComponent<Widget>();
        c._percent = UILayoutKit.InkText(useHost, "Percent", 0f, 20f, 22f, 100f);
        c._percent.Depth = 6;
        c._saveExp = UILayoutKit.InkText(useHost, "SaveExp", 0f, -80f, 18f, JarWidth - 20f);

        GameObject buy = UIBuild.Node(host, "BuyPiggy");
        c._buyPiggy = buy;
        Widget buyHost = buy.AddComponent<Widget>();
        // Shares the centre of the jar with the percentage of the other look, so only one of the
        // two nodes should be active at a time.
        Label plus = UILayoutKit.InkText(buyHost, "Plus", 0f, 20f, 48f, 80f);
        plus.Text = "+";
        plus.Depth = 6;
        c._price = UILayoutKit.GoodsRow(buyHost, "Price", -20f, -80f, 26f);
        if (c._price._label is { } price) price.Color = UILayoutKit.Ink;
        return item;
    }
}
