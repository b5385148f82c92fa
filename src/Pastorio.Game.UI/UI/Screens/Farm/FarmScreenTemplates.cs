/*
 * Builds the object trees of the crop screens in code and offers them as factories: AddDefaults
 * pairs each screen type with a function, and a tree is made when that function is called. A
 * builder creates the frame or panel, adds the screen component (and mostly a contents component)
 * to its root, then makes the widgets and stores them in fields, so the screen classes reach them
 * without a search by name. Scrolling screens hand a row builder to UILayoutKit.List. The internal
 * helpers, BuildGrowthInfo and SequenceBar among them, also serve the ship and squirrel templates,
 * so a change there shows in those screens too.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The code-built templates of the crop screens: the greenhouse window with its grid of five cells a row,
/// the field plot popup, the seed shop rising from the bottom as a list of seed rows, and the small
/// touch-planting popup. Captions carry their text address (Info 1502, 1512, 2302) and are filled by the screens.
/// </summary>
public static class FarmScreenTemplates
{
    /// <summary>
    /// A caption is found by key and type, so the small numbers passed beside these keys must match
    /// the text table. For the greenhouse, 0 is the title, 1 buy farm, 2 harvest, 3 instant growth,
    /// 4 cancel all, 5 cancel touch planting and 6 the planting label.
    /// </summary>
    public const int GreenHouseCaptions = 1502, SeedShopCaptions = 1512, FarmInfoCaptions = 2302;
    /// <summary>
    /// The clip is 340 high, so two rows of 170 show at once, and five cells of 170 take 850 of its
    /// 900 width. A cell is 160 square, which leaves 10 between neighbours.
    /// </summary>
    private const float CellWidth = 170f, RowHeight = 170f;
    private static readonly Vector2 GreenHouseWindow = new(1000f, 640f);
    private static readonly Vector2 GridClip = new(900f, 340f);
    private static readonly Vector2 CellSize = new(160f, 160f);
    private static readonly Vector2 SeedShopClip = new(1160f, 230f);
    /// <summary>
    /// Step from one seed row to the next along the list: 1160 / 280 shows four whole rows and a
    /// sliver of a fifth. The row's box and button are derived from it, but the offsets of the
    /// parts inside are not.
    /// </summary>
    private const float SeedRowWidth = 280f;
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Appends to the caller's list without clearing it or looking for a type already there. A null
    /// list throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.GreenHouse, BuildGreenHouse));
        // Both farm popups share one layout and the screen class UIFarmInfo; the registered type
        // and the root's name are what differ. The lambdas supply that name, since the list wants
        // functions without parameters.
        defaults.Add((eUIType.FarmInfo, () => BuildFarmInfo("FarmInfo")));
        defaults.Add((eUIType.FarmInfoByGreenHouse, () => BuildFarmInfo("FarmInfoByGreenHouse")));
        defaults.Add((eUIType.SeedShop, BuildSeedShop));
        defaults.Add((eUIType.SequenceSeedShop, BuildSequenceSeedShop));
    }

    /// <summary>
    /// The text starts empty for the screen to set. Depth 5 lifts the label over the pictures and
    /// gauges, which use 1 to 4; a caller that lays it on something higher raises Depth afterwards.
    /// ShrinkContent makes long text shrink into the box, so the box is the limit and the font size
    /// only the starting point.
    /// </summary>
    internal static Label Text(Component parent, string name, float size, Vector2 box, float x, float y)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, box).At(x, y);
        label.Depth = 5;
        label.Color = Ink;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    /// <summary>
    /// Setting the address puts no text on the button by itself: the label also joins captions, the
    /// list through which the screen fills its texts. Pass the list belonging to the same screen,
    /// or the caption is left out. The kit's button must come with a label, as it is used without a
    /// null check.
    /// </summary>
    internal static UIContentsBase.Button CaptionButton(Component parent, string name, float x, float y, string sprite, Vector2 size, int key, int type, List<Label> captions)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, sprite, size);
        button._label!.TextAddress = new TextAddress((int)eTextCategory.Info, key, type);
        button._label.Overflow = LabelOverflow.ShrinkContent;
        button._label.FontSize = 20f;
        captions.Add(button._label);
        return button;
    }

    /// <summary>
    /// Sits 40 in from the top right corner, measured from the window's centre: 1000 by 640 gives
    /// 460, 280. The size passed must therefore be the one the window was built with. The X is
    /// literal text and joins no captions list.
    /// </summary>
    internal static UIContentsBase.Button CloseButton(UISprite window, Vector2 size)
    {
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", size.X / 2f - 40f, size.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        close._label!.Text = "X";
        return close;
    }

    private static GameObject BuildGreenHouse()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("GreenHouse", GreenHouseWindow);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIGreenHouse_Contents>();
        var screen = frame.GameObject.AddComponent<UIGreenHouse>();
        screen._contents = contents;
        // Taken from contents before the first caption is made, since the title and the buttons
        // below add themselves to this same list.
        List<Label> captions = contents._nonExcuteLabel;
        frame.CaptionTitle(captions, eTextCategory.Info, GreenHouseCaptions, 0);

        contents._normalSlot = Text(window, "NormalSlot", 22f, new Vector2(300f, 32f), -320f, 250f);
        contents._townSlot = Text(window, "TownSlot", 22f, new Vector2(300f, 32f), -320f, 215f);
        contents._buyFarm = CaptionButton(window, "BuyFarm", 330f, 235f, "btn_green", new Vector2(200f, 56f), GreenHouseCaptions, 1, captions);

        // The lambda captures contents because each row built also registers itself there;
        // contents must exist before the list does.
        WrapContent list = UILayoutKit.List(window, GridClip, RowHeight, (parent, name) => BuildRow(parent, name, contents));
        // One list item is a whole row, so the list is told how many entries an item covers.
        // BuildRow loops over the same constant, and the two must agree.
        list.CellsPerItem = UIGreenHouse.CellsPerRow;
        // The list's parent is the node carrying the clipping Panel. Moving it shifts the clip and
        // the rows together, while moving the list itself would slide the rows under a clip that
        // stays put.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, 20f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        // Centre line of the bottom buttons, 60 above the lower edge: -320 + 60 = -260.
        float y = -GreenHouseWindow.Y / 2f + 60f;
        var size = new Vector2(190f, 60f);
        // Made with the plain kit button, so its label has no text address and is not in captions;
        // its text has to be set separately through contents.
        contents._buyAllSeed = UILayoutKit.Button(window, "BuyAllSeed", -390f, y, "btn_green", size);
        contents._buyAllSeed._label!.FontSize = 20f;
        // Harvest and cancel-all occupy the same spot at x -190, so showing both would stack them.
        // Each hangs under a node of its own, kept in contents, by which it can be switched as a
        // whole; both are active when the builder returns.
        GameObject harvestGo = UIBuild.Node(window, "HarvestGo");
        contents._harvestGo = harvestGo;
        contents._harvest = CaptionButton(harvestGo.AddComponent<Widget>(), "Harvest", -190f, y, "btn_yellow", size, GreenHouseCaptions, 2, captions);
        GameObject cancel = UIBuild.Node(window, "Cancel");
        contents._cancel = cancel;
        contents._cancelAll = CaptionButton(cancel.AddComponent<Widget>(), "CancelAll", -190f, y, "btn_red", size, GreenHouseCaptions, 4, captions);
        contents._instantGrowth = CaptionButton(window, "InstantGrowth", 10f, y, "btn_purple", size, GreenHouseCaptions, 3, captions);

        // Icon, planting caption and cancel button are placed relative to this node, so one
        // SetActive shows or hides the group.
        GameObject touchSeed = UIBuild.Node(window, "BuyTouchSeed");
        touchSeed.Transform.LocalPosition = new Vector3(300f, y, 0f);
        Widget seedHost = touchSeed.AddComponent<Widget>();
        UISprite seedIcon = UIBuild.Sprite(seedHost, "Icon", UILayoutKit.Atlas, "icon_product", new Vector2(56f, 56f)).At(-70f, 0f);
        seedIcon.Depth = 5;
        Label planting = Text(seedHost, "Planting", 16f, new Vector2(120f, 24f), -70f, 40f);
        planting.TextAddress = new TextAddress((int)eTextCategory.Info, GreenHouseCaptions, 6);
        captions.Add(planting);
        contents._cancelTouchSeed = CaptionButton(seedHost, "CancelTouchSeed", 60f, 0f, "btn_blue", new Vector2(170f, 56f), GreenHouseCaptions, 5, captions);
        contents._buyTouchSeed = new UIContentsBase.Default { _go = touchSeed, _sprite = seedIcon, _label = planting };
        // The group starts hidden. Its parts are already stored in contents by now, so the screen
        // can bring it up later through _buyTouchSeed._go.
        touchSeed.SetActive(false);

        contents._close = CloseButton(window, GreenHouseWindow);
        return frame.GameObject;
    }

    /// <summary>
    /// Makes one row of the grid and adds it to contents._items, which gives the screen a way to
    /// its cells. The box is 164 high in a step of 170, leaving a gap of 6.
    /// </summary>
    private static Component BuildRow(UIParent parent, string name, UIGreenHouse_Contents contents)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(GridClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapGreenHouseItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)CellWidth;
        row._height = (int)RowHeight;
        GameObject cells = UIBuild.Node(host, "Cells");
        // Shifts the start left by half the span between the outermost cells, which centres the
        // row: for five cells -(5 - 1) * 170 / 2 = -340, and steps of 170 then end at 340.
        // BuildCell sets no position, so the step comes from the arrangement and _width given
        // above.
        cells.Transform.LocalPosition = new Vector3(-(UIGreenHouse.CellsPerRow - 1) * CellWidth / 2f, 0f, 0f);
        Widget cellHost = cells.AddComponent<Widget>();
        for (int i = 0; i < UIGreenHouse.CellsPerRow; i++) row._items.Add(BuildCell(cellHost, "Cell" + i));
        contents._items.Add(row);
        return row;
    }

    /// <summary>A cell: its background button, the crop's name over its picture, the town mark and the HUD anchor above the picture.</summary>
    private static UIWrapGreenHouseItem_Contents BuildCell(Widget row, string name)
    {
        GameObject go = UIBuild.Node(row, name);
        Widget host = go.AddComponent<Widget>();
        var cell = new UIWrapGreenHouseItem_Contents { _go = go };
        Button button = UIBuild.Button(host, "Back", UILayoutKit.Atlas, "sub_box_0", CellSize);
        button.GetComponent<UISprite>()!.Depth = 1;
        cell._button = button;
        // The name and picture hang under this node, while the button, town mark and HUD anchor
        // are its siblings; hiding it takes away the crop and leaves the rest of the cell.
        GameObject harvest = UIBuild.Node(host, "Harvest");
        cell._harvest = harvest;
        Widget face = harvest.AddComponent<Widget>();
        // The name's box spans -76 to -48 and the picture, 96 high and centred at 4, spans -44 to
        // 52, so the two do not overlap.
        cell._name = Text(face, "Name", 20f, new Vector2(CellSize.X - 12f, 28f), 0f, -62f);
        UITexture image = UIBuild.Add<UITexture>(face, "Image");
        image.Size = new Vector2(96f, 96f);
        image.Depth = 3;
        image.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        cell._image = image;
        UISprite town = UIBuild.Sprite(host, "TownFarm", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(70f, 24f)).At(-38f, 62f);
        town.Depth = 6;
        Label townLabel = UIBuild.Label(town, "Label", "TOWN", 14f, new Vector2(70f, 24f));
        townLabel.Depth = 7;
        cell._townFarm = town.GameObject;
        GameObject hud = UIBuild.Node(host, "Hud");
        hud.Transform.LocalPosition = new Vector3(40f, -20f, 0f);
        // Contents keep just the transform, as this node has no look of its own. It lies right of
        // and below the cell's centre, over the lower right part of the picture.
        cell._hud = hud.Transform;
        return cell;
    }

    private static GameObject BuildFarmInfo(string name) => BuildGrowthInfo<UIFarmInfo>(name, FarmInfoCaptions);

    /// <summary>The popup of a unit growing something: picture, goods, the gauge with the time left, finish-now with its price, cancel and close; captions of the key (0 finish now, 1 cancel).</summary>
    internal static GameObject BuildGrowthInfo<T>(string name, int captionKey) where T : UIGrowthInfo, new()
    {
        var size = new Vector2(620f, 440f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, size);
        UISprite window = frame.Window;
        // The contents type is fixed whatever T is, so a new growth popup brings its behaviour in
        // T and gets the same set of fields.
        var contents = frame.GameObject.AddComponent<UIFarmInfo_Contents>();
        var screen = frame.GameObject.AddComponent<T>();
        screen._contents = contents;
        // The frame's title doubles as the name label, which is why no title caption is made here;
        // UIFarmInfo.SetInfo writes the product's name into it.
        contents._name = frame.Title;
        UISprite image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(120f, 120f)).At(-190f, 60f);
        image.Depth = 3;
        contents._image = image;
        for (int i = 0; i < 3; i++) contents._reward.Add(UILayoutKit.GoodsRow(window, "Reward" + i, 0f + i * 120f, 100f));
        UISprite back = UIBuild.Sprite(window, "ProduceGauge", UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(340f, 22f)).At(110f, 30f);
        back.Depth = 3;
        // A child of the backing and equal in size, so it covers it exactly. Filled with a
        // horizontal direction reveals part of the sprite's width instead of resizing it, and the
        // gauge component is given this sprite, not the backing.
        UISprite fill = UIBuild.Sprite(back, "Fill", UIBase.GoodsIconAtlas, "progressbar_9", new Vector2(340f, 22f));
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Depth = 4;
        var gauge = back.GameObject.AddComponent<UIGaugeBar>();
        gauge._image = fill;
        contents._produceGauge = gauge;
        contents._produceTime = Text(window, "ProduceTime", 22f, new Vector2(340f, 30f), 110f, -10f);

        List<Label> captions = contents._nonExcuteLabel;
        float y = -size.Y / 2f + 70f;
        contents._growth = CaptionButton(window, "Growth", -150f, y, "btn_purple", new Vector2(220f, 70f), captionKey, 0, captions);
        // The 70 high button holds two lines: the caption moves up 14, and the bell and price go
        // 16 below the centre. They are children of the button and move with it.
        contents._growth._label!.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        UISprite bell = UIBuild.Sprite(contents._growth._button!, "Bell", UIBase.GoodsIconAtlas, "icon_bell_0", new Vector2(26f, 26f)).At(-30f, -16f);
        bell.Depth = 6;
        contents._price = Text(contents._growth._button!, "Price", 20f, new Vector2(80f, 26f), 20f, -16f);
        contents._price.Depth = 6;
        contents._cancelSeed = CaptionButton(window, "CancelSeed", 150f, y, "btn_red", new Vector2(220f, 70f), captionKey, 1, captions);
        contents._close = CloseButton(window, size);
        return frame.GameObject;
    }

    private static GameObject BuildSeedShop()
    {
        Panel panel = UILayoutKit.Screen("SeedShop");
        UIBuild.Sprite(panel, "Dim", UILayoutKit.Atlas, UILayoutKit.DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0.3f));
        var contents = panel.GameObject.AddComponent<UISeedShop_Contents>();
        var screen = panel.GameObject.AddComponent<UISeedShop>();
        screen._contents = contents;
        GameObject root = UIBuild.Node(panel, "Root");
        Widget host = root.AddComponent<Widget>();
        // -360 + 170 = -190, so the box of 330 spans -355 to -25. The title, list and close button
        // are its children and follow it; its size is repeated in the CloseButton call and must
        // change there too.
        UISprite back = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, UILayoutKit.WindowSprite, new Vector2(1240f, 330f)).At(0f, -360f + 170f);
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        back.RaycastTarget = true;
        contents._name = Text(back, "Title", 26f, new Vector2(600f, 36f), 0f, 138f);
        WrapContent list = UILayoutKit.List(back, SeedShopClip, SeedRowWidth, BuildSeedRow, horizontal: true);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -14f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        contents._close = CloseButton(back, new Vector2(1240f, 330f));
        return panel.GameObject;
    }

    /// <summary>A seed row: picture, name, growth time, harvest goods and price on a button; or the take-out face.</summary>
    private static Component BuildSeedRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(SeedRowWidth - 10f, 220f));
        var item = host.GameObject.AddComponent<UIWrapSeedShopItem>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)SeedRowWidth;
        item._height = 220;
        // The row component brings its own contents object, so the fields are filled in place,
        // whereas the shop screen is given a separate contents component.
        UIWrapSeedShopItem.UIWrapSeedShopItem_Contents c = item._contents;
        Button button = UIBuild.Button(host, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(SeedRowWidth - 16f, 216f));
        button.GetComponent<UISprite>()!.Depth = 2;
        c._button = button;

        // ShopInfo and TakeOut are two faces over the same button and overlap, so one has to be
        // hidden for the other to be readable. Both are active when the row is returned.
        GameObject info = UIBuild.Node(host, "ShopInfo");
        c._shopInfo = info;
        Widget face = info.AddComponent<Widget>();
        c._name = Text(face, "Name", 22f, new Vector2(240f, 30f), 0f, 86f);
        UISprite image = UIBuild.Sprite(face, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(80f, 80f)).At(-70f, 30f);
        image.Depth = 4;
        c._image = image;
        c._interval = Text(face, "Interval", 20f, new Vector2(110f, 28f), 60f, 30f);
        for (int i = 0; i < 3; i++) c._reward.Add(UILayoutKit.GoodsRow(face, "Reward" + i, -110f + i * 92f, -30f, 28f));
        c._price = UILayoutKit.GoodsRow(face, "Price", -40f, -82f, 32f);

        GameObject takeOut = UIBuild.Node(host, "TakeOut");
        c._takeOut = takeOut;
        Label caption = Text(takeOut.AddComponent<Widget>(), "Caption", 24f, new Vector2(230f, 120f), 0f, 0f);
        caption.TextAddress = new TextAddress((int)eTextCategory.Info, SeedShopCaptions, 0);
        // Goes into the row's own list, not the shop's, so filling the shop's captions does not
        // reach it.
        c._nonExcuteLabel.Add(caption);
        return item;
    }

    private static GameObject BuildSequenceSeedShop()
    {
        Panel panel = UILayoutKit.Screen("SequenceSeedShop");
        // Added before the bar is built, because the next statement stores the bar's picture
        // straight into a field of the screen. There is no contents component here: the buttons
        // and captions live on the screen itself. Caption types start at 1, as 0 of this key is
        // the seed row's take-out text.
        var screen = panel.GameObject.AddComponent<UISequenceSeedShop>();
        (UISprite back, screen._image) = SequenceBar(panel, new Vector2(520f, 110f), -200f);
        screen._buyAll = CaptionButton(back, "BuyAllSeed", 10f, 0f, "btn_green", new Vector2(280f, 64f), SeedShopCaptions, 1, screen._nonExcuteLabel);
        screen._close = CaptionButton(back, "Close", 200f, 0f, "btn_red", new Vector2(100f, 56f), SeedShopCaptions, 2, screen._nonExcuteLabel);
        return panel.GameObject;
    }

    /// <summary>The bar of a sequence popup near the bottom of the screen, with the product's picture at its left.</summary>
    internal static (UISprite Back, UISprite Image) SequenceBar(Panel panel, Vector2 size, float imageX)
    {
        GameObject root = UIBuild.Node(panel, "Root");
        // -360 + 90 = -270, so a bar 110 high spans -325 to -215. No dim is added, which leaves
        // the rest of the screen uncovered.
        root.Transform.LocalPosition = new Vector3(0f, -360f + 90f, 0f);
        UISprite back = UIBuild.Sprite(root.AddComponent<Widget>(), "Back", UILayoutKit.Atlas, UILayoutKit.WindowSprite, size);
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        back.RaycastTarget = true;
        UISprite image = UIBuild.Sprite(back, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(70f, 70f)).At(imageX, 0f);
        image.Depth = 3;
        return (back, image);
    }
}
