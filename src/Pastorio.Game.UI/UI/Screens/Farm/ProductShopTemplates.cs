/*
 * Builds the ship and squirrel house screens in code and registers a factory for each, using the
 * crop templates for labels, buttons and the shared popup and bar layouts. Both shops take one
 * path: ShopFrame makes the panel and window, the builder adds the contents and screen components,
 * Header fills the fields common to product shops, and ShopList adds the scrolling strip, whose
 * rows come from Row with the item type as the difference. The ship popup reuses the crop growth
 * popup with its own screen class, while the squirrel popup is laid out separately.
 */
using Pastorio.Engine.UI;
using static Pastorio.UI.Screens.Farm.FarmScreenTemplates;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The code-built templates of the ships' and squirrel houses' screens: the fish and forest shops rising from
/// the bottom (the building's header over a strip of product rows), the small sequence fish popup, the ship
/// popup (the field plot popup's layout) and the squirrel house popup. Captions carry their text address
/// (Info 1101, 1102, 2307, 2308, 3301) and are filled by the screens.
/// </summary>
public static class ProductShopTemplates
{
    /// <summary>
    /// The type passed beside a key picks the caption. Type 0 is upgrade under the two shop keys,
    /// buy all under the sequence key and finish now under the two popup keys.
    /// </summary>
    public const int FishShopCaptions = 1101, SequenceFishCaptions = 1102, ShipInfoCaptions = 2307, SquirrelInfoCaptions = 2309, SquirrelShopCaptions = 3301;
    /// <summary>
    /// The window's position, header and close button are computed from this size. The list's
    /// offset and the fish shop's harvest labels are fixed numbers, so they need adjusting by hand
    /// when the height changes.
    /// </summary>
    private static readonly Vector2 ShopBack = new(1240f, 400f);
    private static readonly Vector2 ShopClip = new(1180f, 270f);
    /// <summary>
    /// Step between product rows: 1180 / 290 shows four whole rows and a little of a fifth.
    /// </summary>
    private const float RowWidth = 290f;

    /// <summary>
    /// Stores functions and builds nothing yet; entries are appended to whatever the list already
    /// holds, and a null list throws before the first one.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.FishShop, BuildFishShop));
        defaults.Add((eUIType.SequenceFishShop, BuildSequenceFishShop));
        defaults.Add((eUIType.ShipInfo, () => BuildGrowthInfo<UIShipInfo>("ShipInfo", ShipInfoCaptions)));
        defaults.Add((eUIType.SquirrelShop, BuildSquirrelShop));
        defaults.Add((eUIType.SquirrelHouseInfo, BuildSquirrelHouseInfo));
    }

    private static GameObject BuildFishShop()
    {
        (Panel panel, UISprite back) = ShopFrame("FishShop");
        var contents = panel.GameObject.AddComponent<UIFishShop_Contents>();
        var screen = panel.GameObject.AddComponent<UIFishShop>();
        screen._contents = contents;
        // Works for both shops because their contents share the base UIProductShop_Contents. It
        // also adds the upgrade caption to that object's list, so contents must be in place first.
        Header(back, contents, FishShopCaptions);
        // The two harvest labels belong to the fish shop alone and use the header's free middle:
        // centred at 60 and 240 wide they end at 180, before the upgrade button, which starts at
        // 235.
        contents._currentHarvest = Text(back, "CurrentHarvest", 20f, new Vector2(240f, 28f), 60f, 172f);
        contents._nextHarvest = Text(back, "NextHarvest", 20f, new Vector2(240f, 28f), 60f, 144f);
        ShopList(back, screen, static (parent, name) => Row<UIWrapFishShopItem>(parent, name));
        return panel.GameObject;
    }

    private static GameObject BuildSquirrelShop()
    {
        (Panel panel, UISprite back) = ShopFrame("SquirrelShop");
        var contents = panel.GameObject.AddComponent<UISquirrelHouseShop_Contents>();
        var screen = panel.GameObject.AddComponent<UISquirrelHouseShop>();
        screen._contents = contents;
        Header(back, contents, SquirrelShopCaptions);
        // Same strip as the fish shop; the item class given to Row is what changes. The lambda is
        // static since a row needs nothing from the screen or its contents.
        ShopList(back, screen, static (parent, name) => Row<UIWrapSquirrelShopItem>(parent, name));
        return panel.GameObject;
    }

    /// <summary>The screen with a light dim and "Root" holding the shop's window along the bottom.</summary>
    private static (Panel, UISprite) ShopFrame(string name)
    {
        Panel panel = UILayoutKit.Screen(name);
        UIBuild.Sprite(panel, "Dim", UILayoutKit.Atlas, UILayoutKit.DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0.3f));
        GameObject root = UIBuild.Node(panel, "Root");
        // -360 + 200 + 6 = -154, so the window of 400 spans -354 to 46. Raising ShopBack.Y lifts
        // the top edge and keeps the bottom where it is.
        UISprite back = UIBuild.Sprite(root.AddComponent<Widget>(), "Back", UILayoutKit.Atlas, UILayoutKit.WindowSprite, ShopBack).At(0f, -360f + ShopBack.Y / 2f + 6f);
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        back.RaycastTarget = true;
        return (panel, back);
    }

    /// <summary>The building's picture, name and level at the top left, upgrade beside them and close at the right.</summary>
    private static void Header(UISprite back, UIProductShop_Contents c, int captions)
    {
        // The window's origin is its centre, so half the height, 200, is its top edge and the
        // header hangs from there. The picture then spans 110 to 190.
        float top = ShopBack.Y / 2f;
        UISprite image = UIBuild.Sprite(back, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(80f, 80f)).At(-560f, top - 50f);
        image.Depth = 4;
        c._image = image;
        c._name = Text(back, "Name", 26f, new Vector2(300f, 34f), -350f, top - 34f);
        c._lv = Text(back, "Lv", 22f, new Vector2(120f, 30f), -350f, top - 66f);
        c._upgrade = CaptionButton(back, "Upgrade", 330f, top - 50f, "btn_green", new Vector2(190f, 56f), captions, 0, c._nonExcuteLabel);
        c._close = CloseButton(back, ShopBack);
    }

    /// <summary>
    /// Generic over entry and building so that one method can set the list and panel on either
    /// shop; both type arguments are inferred from the screen passed in.
    /// </summary>
    private static void ShopList<TEntry, TBuilding>(UISprite back, UIProductShop<TEntry, TBuilding> screen, Func<UIParent, string, Component> makeRow)
        where TEntry : class
        where TBuilding : UnitBuilding
    {
        WrapContent list = UILayoutKit.List(back, ShopClip, RowWidth, makeRow, horizontal: true);
        // Set on the clip, which is the list's parent, so that clip and rows move together.
        // Centred at -46 and 270 high, it spans -181 to 89 and stays 21 below the header picture.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -46f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
    }

    /// <summary>A product row: name, picture, time, mastery, reward and the price (or lock) on a button.</summary>
    private static Component Row<T>(UIParent parent, string name) where T : UIWrapProductShopItem, new()
    {
        // The box is 280 by 260 in a step of 290 and the button inside it 274 by 256, so
        // neighbouring buttons are 16 apart.
        Widget host = UIBuild.Widget(parent, name, new Vector2(RowWidth - 10f, ShopClip.Y - 10f));
        var item = host.GameObject.AddComponent<T>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)RowWidth;
        item._height = (int)ShopClip.Y;
        // The item already owns its contents object; T must derive from UIWrapProductShopItem for
        // these fields to be there.
        UIWrapProductShopItem_Contents c = item._contents;
        Button button = UIBuild.Button(host, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(RowWidth - 16f, ShopClip.Y - 14f));
        button.GetComponent<UISprite>()!.Depth = 2;
        c._button = button;
        c._name = Text(host, "Name", 22f, new Vector2(250f, 30f), 0f, 108f);
        UISprite image = UIBuild.Sprite(host, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(86f, 86f)).At(-70f, 48f);
        image.Depth = 4;
        c._image = image;
        c._interval = Text(host, "Interval", 20f, new Vector2(110f, 28f), 66f, 70f);
        c._mastery = Mastery(host, 30f, 30f);
        GameObject rewards = UIBuild.Node(host, "Reward");
        rewards.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        Widget rewardHost = rewards.AddComponent<Widget>();
        for (int i = 0; i < 3; i++)
        {
            // Slots stand at -118, -28 and 62 from the Reward node. With 90 between them, a larger
            // icon or font would soon run into the next slot.
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(rewardHost, "Reward" + i, -118f + i * 90f, 0f, 24f);
            slot._label!.FontSize = 18f;
            c._reward.Add(slot);
        }
        c._price = UILayoutKit.GoodsRow(host, "Price", -40f, -94f, 32f);
        return item;
    }

    /// <summary>The mastery level in a badge beside its gauge.</summary>
    private static UIMastery Mastery(Component parent, float x, float y)
    {
        GameObject node = UIBuild.Node(parent, "Mastery");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var mastery = node.AddComponent<UIMastery>();
        UISprite badge = UIBuild.Sprite(host, "Badge", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(34f, 26f)).At(-20f, 0f);
        badge.Depth = 4;
        mastery._lv = Text(host, "Lv", 18f, new Vector2(34f, 24f), -20f, 0f);
        // Text gives depth 5; the number shares its centre with the badge at depth 4 and is raised
        // to stay on top.
        mastery._lv.Depth = 6;
        mastery._gauge = AnimalInfoTemplates.Gauge(host, "Gauge", 40f, 0f, 76f);
        return mastery;
    }

    private static GameObject BuildSequenceFishShop()
    {
        Panel panel = UILayoutKit.Screen("SequenceFishShop");
        // Must exist before the bar, whose picture is stored directly in its _image field by the
        // next statement. As in the seed bar, the buttons and captions are kept on the screen
        // itself.
        var screen = panel.GameObject.AddComponent<UISequenceFishShop>();
        (UISprite back, screen._image) = SequenceBar(panel, new Vector2(560f, 110f), -220f);
        screen._buyAll = CaptionButton(back, "BuyAllFish", 0f, 0f, "btn_green", new Vector2(300f, 64f), SequenceFishCaptions, 0, screen._nonExcuteLabel);
        screen._close = CaptionButton(back, "Close", 210f, 0f, "btn_red", new Vector2(110f, 56f), SequenceFishCaptions, 1, screen._nonExcuteLabel);
        return panel.GameObject;
    }

    private static GameObject BuildSquirrelHouseInfo()
    {
        var size = new Vector2(620f, 440f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("SquirrelHouseInfo", size);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UISquirrelHouseInfo_Contents>();
        var screen = frame.GameObject.AddComponent<UISquirrelHouseInfo>();
        screen._contents = contents;
        contents._name = frame.Title;
        List<Label> captions = contents._nonExcuteLabel;
        UISprite image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(120f, 120f)).At(-190f, 60f);
        image.Depth = 3;
        contents._image = image;
        // The reward slots and the collecting caption share the band at y 100: the slots start at
        // 0, 120 and 240, and the caption's box spans -50 to 270. Each has its own node in
        // contents, so one can be hidden while the other shows.
        GameObject rewards = UIBuild.Node(window, "RewardObject");
        rewards.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        Widget rewardHost = rewards.AddComponent<Widget>();
        for (int i = 0; i < 3; i++) contents._reward.Add(UILayoutKit.GoodsRow(rewardHost, "Reward" + i, i * 120f, 0f));
        contents._rewardObject = rewards;
        GameObject collect = UIBuild.Node(window, "Collect");
        collect.Transform.LocalPosition = new Vector3(110f, 100f, 0f);
        Label collecting = Text(collect.AddComponent<Widget>(), "Caption", 22f, new Vector2(320f, 30f), 0f, 0f);
        // Addressed and added to captions by hand, because this is a bare label and CaptionButton
        // does both steps only for buttons.
        collecting.TextAddress = new TextAddress((int)eTextCategory.Info, SquirrelInfoCaptions, 3);
        captions.Add(collecting);
        contents._collect = collect;
        contents._produceGauge = AnimalInfoTemplates.Gauge(window, "ProduceGauge", 110f, 30f, 340f);
        contents._produceTime = Text(window, "ProduceTime", 22f, new Vector2(340f, 30f), 110f, -10f);

        float y = -size.Y / 2f + 70f;
        contents._growth = CaptionButton(window, "Growth", -150f, y, "btn_purple", new Vector2(220f, 70f), SquirrelInfoCaptions, 0, captions);
        // Raised by 14 to leave the lower half of the button to the price, which is its child at
        // -16.
        contents._growth._label!.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        contents._price = UILayoutKit.GoodsRow(contents._growth._button!, "Price", -24f, -16f, 26f);
        // The price here is a goods row with an icon and label in one, unlike the growth popup's
        // separate bell and text. Only the sprite's name is replaced, so the bell must be in the
        // atlas that the goods row uses.
        contents._price._sprite!.SpriteName = "icon_bell_0";
        contents._cancel = CaptionButton(window, "Cancel", 150f, y, "btn_red", new Vector2(220f, 70f), SquirrelInfoCaptions, 1, captions);
        contents._close = CloseButton(window, size);
        return frame.GameObject;
    }
}
