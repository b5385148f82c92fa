/*
 * Checks widgets that turn numbers and records into texts, sprites, fill amounts and hidden or
 * shown nodes. A test typically builds a bare widget, fills the fields a template would provide,
 * calls Set or Draw and reads the parts back. Many of them first put a recognisable value into a
 * part, so that a value left alone can be told from one that was written. Texts and table rows are
 * loaded before the widget that looks them up is called. The expected values sit mostly at the
 * edges: zero, a missing record, a full gauge and the points where a format changes.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI.Widgets;

[Collection(EngineCollection.Name)]
public sealed class CommonWidgetTests : IDisposable
{
    /// <summary>
    /// No test reads this field; it is built before each test and disposed after it, so that the
    /// widgets are made and used while a game exists.
    /// </summary>
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The background follows the length of the text, not the size of the count. One character
    /// takes count_0 in red or count_1 in gray, longer texts take count_2 or count_3. So 99999,
    /// shown as "N", goes back to the short background, while 10 and "99+" need the long one.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, "7", "count_1")] // nothing to count: both hidden, the texts as they were
    [InlineData(9, true, true, false, "9", "count_0")]
    [InlineData(10, true, true, false, "10", "count_2")]
    [InlineData(100, true, true, false, "99+", "count_2")]
    [InlineData(99999, true, true, false, "N", "count_0")]
    [InlineData(10, false, false, true, "10", "count_3")]
    [InlineData(99999, false, false, true, "N", "count_1")]
    public void A_count_badge_shows_its_count_on_the_background_of_its_colour_and_length(int count, bool on, bool red, bool gray, string text, string back)
    {
        UINotiCount badge = WidgetFixtures.NotiCount();
        UINotiCount.NotiInfo shown = on ? badge._red : badge._gray;
        // These start values are what the row for 0 expects to find again: with nothing to count,
        // the badge is hidden and neither its text nor its sprite is rewritten.
        shown._count!.Text = "7";
        shown._back!.SpriteName = "count_1";

        badge.Set(count, on);

        Assert.Equal((red, gray), (badge._red._go!.ActiveSelf, badge._gray._go!.ActiveSelf));
        Assert.Equal((text, back), (shown._count.Text, shown._back.SpriteName));
    }

    /// <summary>
    /// The three labels change meaning at 86400 seconds. 86399 is 23 x 3600 + 59 x 60 + 59 and
    /// still shows seconds; 90061 is 86400 + 3600 + 60 + 1, so it shows 1d, 1h, 1m and drops the
    /// last second. From a day up, _h holds the days and _s the minutes.
    /// </summary>
    [Theory]
    [InlineData(86399, "23h", "59m", "59s")]
    [InlineData(86400, "1d", "0h", "0m")]
    [InlineData(0, "0h", "0m", "0s")]
    [InlineData(90061, "1d", "1h", "1m")]
    public void A_countdown_shows_days_hours_minutes_from_a_day_up_else_hours_minutes_seconds(int seconds, string h, string m, string s)
    {
        WidgetFixtures.LoadTexts((eTextCategory.Info, 7, 3, "Ends in"));
        var go = new GameObject("Limit");
        var limit = go.AddComponent<UITimeLimit>();
        limit._desc = WidgetFixtures.Node("Desc", go).AddComponent<Label>();
        // The description is given as a text address, not a string; the loaded text with the same
        // category and numbers is what the label must end up showing.
        limit._desc.TextAddress = new TextAddress((int)eTextCategory.Info, 7, 3);
        limit._h = WidgetFixtures.Node("H", go).AddComponent<Label>();
        limit._m = WidgetFixtures.Node("M", go).AddComponent<Label>();
        limit._s = WidgetFixtures.Node("S", go).AddComponent<Label>();

        UIBase.SetTimeInterval(limit, seconds);

        Assert.Equal((h, m, s, "Ends in"), (limit._h.Text, limit._m.Text, limit._s.Text, limit._desc.Text));
    }

    /// <summary>
    /// Puts the gauge on its own node with a separate fill image, and adds three icons. The tests
    /// check icons 1 and 2 as the badges.
    /// </summary>
    private static UIMastery Mastery()
    {
        var go = new GameObject("Mastery");
        var mastery = go.AddComponent<UIMastery>();
        mastery._lv = WidgetFixtures.Node("Lv", go).AddComponent<Label>();
        mastery._gauge = WidgetFixtures.Node("Gauge", go).AddComponent<UIGaugeBar>();
        mastery._gauge._image = WidgetFixtures.Filled(mastery._gauge.GameObject, "Fore");
        mastery._useIcon = true;
        for (int i = 0; i < 3; i++) mastery._icons.Add(WidgetFixtures.Node("Icon" + i, go));
        return mastery;
    }

    /// <summary>
    /// Level 0 is shown as 1. The colour and the gauge sprite change between 5 and 6, one level
    /// later than the first badge, which is already lit at 5. At 10 the second badge replaces the
    /// first, so the two are never lit together in these rows.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 0x938FE0, "progressbar_9", false, false)]
    [InlineData(4, "4", 0x938FE0, "progressbar_9", false, false)]
    [InlineData(5, "5", 0x938FE0, "progressbar_9", true, false)]
    [InlineData(6, "6", 0xE54152, "progressbar_13", true, false)]
    [InlineData(10, "10", 0xE54152, "progressbar_13", false, true)]
    public void A_mastery_shows_its_level_colour_gauge_and_badges(int lv, string text, int rgb, string gauge, bool badge1, bool badge2)
    {
        UIMastery mastery = Mastery();
        mastery.Set(new AnimalMasteryInfo { Lv = lv, CurLvExp = 3, MaxLvExp = 12 });

        Assert.Equal(text, mastery._lv!.Text);
        // Splits the 24-bit colour into its bytes; the casts drop the higher bits. For 0x938FE0
        // the parts are 0x93, 0x8F and 0xE0.
        Assert.Equal(Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb), mastery._lv.Color);
        // The fill is current experience over the maximum: 3 / 12 = 0.25.
        Assert.Equal((gauge, 0.25f), (mastery._gauge!._image!.SpriteName, mastery._gauge._image.FillAmount));
        Assert.Equal((badge1, badge2), (mastery._icons[1].ActiveSelf, mastery._icons[2].ActiveSelf));
    }

    [Fact]
    public void A_mastery_without_a_record_shows_level_one_with_an_empty_gauge()
    {
        UIMastery mastery = Mastery();
        // Fills the widget first, with the gauge at 9 / 10 and the second badge lit, so that the
        // null record has something to clear. A widget used again must not keep the looks of the
        // previous record.
        mastery.Set(new AnimalMasteryInfo { Lv = 10, CurLvExp = 9, MaxLvExp = 10 });
        // The cast gives the null a type and so decides which overload of Set is called.
        mastery.Set((FishMasteryInfo?)null);
        Assert.Equal(("1", 0f, false, false), (mastery._lv!.Text, mastery._gauge!._image!.FillAmount, mastery._icons[1].ActiveSelf, mastery._icons[2].ActiveSelf));
    }

    /// <summary>
    /// Columns are the widget kind, the part, the whole and the expected fill. A whole of 0 gives 0
    /// and not a division by zero, 7 of 5 is held at 1, and 1 of 4 gives 0.25.
    /// </summary>
    public static TheoryData<string, float, float, float> Gauges => new()
    {
        { "bar", 0f, 5f, 0f },
        { "bar", 5f, 0f, 0f },
        { "bar", 7f, 5f, 1f },
        { "bar", 1f, 4f, 0.25f },
        { "image", 0f, 5f, 0f },
        { "image", 5f, 0f, 0f },
        { "image", 7f, 5f, 1f },
        { "slider", 0f, 5f, 0f },
        { "slider", 5f, 0f, 0f },
        { "slider", 7f, 5f, 1f },
        { "slider", 1f, 4f, 0.25f },
    };

    /// <summary>
    /// Runs the same rule against three separate widget types. Each gauge starts at 0.5, so an
    /// expected 0 or 1 proves that Set wrote the value. The comparison is to three decimals.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gauges))]
    public void A_gauge_is_empty_without_a_part_or_a_whole_and_full_past_the_whole(string kind, float son, float parent, float fill)
    {
        var go = new GameObject("Gauge");
        switch (kind)
        {
            case "bar":
                var bar = go.AddComponent<UIGaugeBar>();
                bar._image = WidgetFixtures.Filled(go, "Fore");
                bar._image.FillAmount = 0.5f;
                bar.Set(son, parent, 1f);
                Assert.Equal(fill, bar._image.FillAmount, 3);
                break;
            case "image":
                var image = go.AddComponent<UIGaugeImage>();
                image._fore = WidgetFixtures.Filled(go, "Fore");
                image._fore.FillAmount = 0.5f;
                image.Set(son, parent, 1f);
                Assert.Equal(fill, image._fore.FillAmount, 3);
                break;
            // Takes the "slider" rows. Here the result is read from the Value of a Slider on a
            // child node, where the other two kinds are read from the FillAmount of an image.
            default:
                var slider = go.AddComponent<UIGaugeBarBySlider>();
                slider._slider = WidgetFixtures.Node("Slider", go).AddComponent<Slider>();
                slider._slider.Value = 0.5f;
                slider.Set(son, parent, 1f);
                Assert.Equal(fill, slider._slider.Value, 3);
                break;
        }
    }

    /// <summary>
    /// The part of the whole is mapped onto the span from _Min_X to _Max_X: 50 of 100 gives -100 +
    /// 0.5 x 200 = 0. Past the whole, 150 of 100 stops at the full end, 100.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 0f)]
    [InlineData(0f, 100f, -100f)]
    [InlineData(100f, 100f, 100f)]
    [InlineData(150f, 100f, 100f)]
    public void A_gauge_mark_moves_from_the_empty_end_to_the_full_end_keeping_its_height(float son, float parent, float x)
    {
        var go = new GameObject("Mark");
        // The odd start position shows which axes are touched: x = 33 must be replaced, while y =
        // 12 and z = 2 must survive.
        go.Transform.LocalPosition = new Vector3(33f, 12f, 2f);
        var mark = go.AddComponent<UIFollowGaugeBar>();
        mark._Min_X = -100;
        mark._Max_X = 100;
        mark.Set(son, parent, 100f);
        Assert.Equal(new Vector3(x, 12f, 2f), go.Transform.LocalPosition);
    }

    /// <summary>
    /// An icon is lit when its index is below the step, so Set(2) lights icons 0 and 1 and gives
    /// the off sprite to 2 and 3.
    /// </summary>
    [Fact]
    public void Step_icons_below_the_step_are_lit()
    {
        var go = new GameObject("Steps");
        var steps = go.AddComponent<UIGaugeStep>();
        steps._on = "step_on";
        steps._off = "step_off";
        for (int i = 0; i < 4; i++) steps._iconList.Add(WidgetFixtures.Node("S" + i, go).AddComponent<UISprite>());
        steps.Set(2);
        Assert.Equal(["step_on", "step_on", "step_off", "step_off"], steps._iconList.Select(s => s.SpriteName));
    }

    /// <summary>
    /// A maximum of 0 means a single amount; otherwise both ends are joined by "~". The plus sign
    /// stands only before the first number, and thousands are separated by commas. A negative
    /// amount gives an empty text, without even the plus sign.
    /// </summary>
    [Theory]
    [InlineData(eGoodsType.Gold, 5, 0, true, "+5")]
    [InlineData(eGoodsType.Gold, 1000, 2000, false, "1,000~2,000")]
    [InlineData(eGoodsType.Gold, 1000, 2000, true, "+1,000~2,000")]
    [InlineData(eGoodsType.Gold, -1, 0, true, "")]
    [InlineData(eGoodsType.Egg, 12345, 0, false, "12,345")]
    [InlineData(eGoodsType.Cash, 3, 9, false, "3~9")]
    public void A_goods_label_shows_the_amount_or_the_range_of_its_kind(eGoodsType kind, int amount, int max, bool mark, string text)
    {
        // Fills only the fields of the kind under test and leaves the others at their defaults, so
        // the text can only come from that kind's pair.
        var goods = kind switch
        {
            eGoodsType.Gold => new GoodsBase { _gold = amount, _maxGold = max },
            eGoodsType.Egg => new GoodsBase { _egg = amount, _maxEgg = max },
            _ => new GoodsBase { _cash = amount, _maxCash = max },
        };
        Assert.Equal(text, UIItemImageWithLabel.GetAmountText(kind, goods, mark));
    }

    [Fact]
    public void A_goods_image_with_label_draws_the_icon_100_high_and_hides_itself_for_no_goods()
    {
        var go = new GameObject("Item");
        var item = go.AddComponent<UIItemImageWithLabel>();
        item._go = go;
        item._addMark = true;
        item._itemImage = WidgetFixtures.Node("Image", go).AddComponent<UIItemImage>();
        item._itemImage._go = item._itemImage.GameObject;
        item._itemImage._icon = WidgetFixtures.Node("Icon", item._itemImage.GameObject).AddComponent<UISprite>();
        item._itemImage._object = WidgetFixtures.Node("Object", item._itemImage.GameObject).AddComponent<UITexture>();
        item._itemImage._iconType = eIconType.Black;
        item._label = WidgetFixtures.Node("Label", go).AddComponent<Label>();

        // Love is drawn as a sprite, so the texture node has to be hidden; otherwise both pictures
        // would show in the same place. The plus sign comes from _addMark.
        item.Draw(new GoodsBase { _love = 40 });
        Assert.True(go.ActiveSelf);
        Assert.Equal(("icon_heart_1", UIBase.GoodsIconAtlas, 100f), (item._itemImage._icon.SpriteName, item._itemImage._icon.AtlasName, item._itemImage._icon.Height));
        Assert.False(item._itemImage._object.GameObject.ActiveSelf);
        Assert.Equal("+40", item._label.Text);

        // Goods with nothing in them hide the whole item through _go, which is why _go was set to
        // the root object above.
        item.Draw(new GoodsBase());
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void The_map_row_lights_the_maps_of_a_building_and_ignores_any_other_product()
    {
        // One building with three of its map flags set. Below, these light icons 0, 1 and 5, and
        // the other three icons get their disabled names.
        DBTableData.GetTable<DataTable.BuildingShop>().ReplaceRows([new DataForm.BuildingShop { BuildingNo = 20201, Use_Field = 1, Use_Sea = 1, Use_Turtle = 1 }]);
        var go = new GameObject("Maps");
        var row = go.AddComponent<UIInstallMap>();
        for (int i = 0; i < 6; i++)
        {
            row._icons.Add(WidgetFixtures.Node("Map" + i, go).AddComponent<UISprite>());
            // A name that is in neither the enabled nor the disabled list, so an icon the row has
            // not touched can be recognised.
            row._icons[i].SpriteName = "as_built";
            row._enable.Add("on" + i);
            row._disable.Add("off" + i);
        }

        row.Set(10001); // an animal
        Assert.All(row._icons, icon => Assert.Equal("as_built", icon.SpriteName));

        row.Set(20201);
        Assert.Equal(["on0", "on1", "off2", "off3", "off4", "on5"], row._icons.Select(i => i.SpriteName));
    }

    /// <summary>
    /// Set stores the value and the callback without running it. The tap then flips true to false
    /// and reports false, and Change(true) reports true, which leaves the mark shown.
    /// </summary>
    [Fact]
    public void A_switch_runs_its_callback_on_a_tap_and_a_change_but_never_on_set()
    {
        var go = new GameObject("Switch");
        var toggle = go.AddComponent<UISwitchButton>();
        toggle._mark = WidgetFixtures.Node("Mark", go);
        var seen = new List<bool>();
        toggle.Set(true, seen.Add);
        Assert.Empty(seen);
        toggle.OnClickToggle();
        toggle.Change(true);
        Assert.Equal([false, true], seen);
        Assert.True(toggle._mark.ActiveSelf);
    }

    [Fact]
    public void A_custom_package_slot_shows_its_goods_or_its_empty_look_and_its_button_runs_only_the_new_callback()
    {
        var go = new GameObject("Slot");
        var slot = go.AddComponent<UICustomPackageSlot>();
        slot._backGround = WidgetFixtures.Node("Back", go).AddComponent<UISprite>();
        slot._empty = WidgetFixtures.Node("Empty", go);
        slot._select = WidgetFixtures.Node("Select", go);
        slot._selectGoods = new UIContentsBase.GoodsInfo
        {
            _sprite = WidgetFixtures.Node("Icon", slot._select).AddComponent<UISprite>(),
            _label = WidgetFixtures.Node("Amount", slot._select).AddComponent<Label>(),
        };
        slot._button = go.AddComponent<Engine.UI.Button>();
        var taps = new List<string>();
        // This listener must be gone after Set: the click below may log "slot" only. Left in
        // place, it would run along with the slot's own callback.
        slot._button.OnClick.Add(() => taps.Add("template"));

        slot.Set(new GoodsBase { _gold = 250 }, () => taps.Add("slot"));
        slot._button.Click();
        Assert.Equal((true, false, "+250"), (slot._select.ActiveSelf, slot._empty.ActiveSelf, slot._selectGoods._label.Text));
        Assert.Equal(["slot"], taps);

        // Set is called without a callback here, and with empty goods, so the slot swaps to its
        // empty node. The background is read after Select(true), which works on an empty slot too.
        slot.Set(new GoodsBase());
        slot.Select(true);
        Assert.Equal((false, true, "CustomPackage_cart_2"), (slot._select.ActiveSelf, slot._empty.ActiveSelf, slot._backGround.SpriteName));
    }

    /// <summary>
    /// The offset is the index times the slot size along one axis. Without an arrangement set, slot
    /// 3 lies 3 x 90 = 270 down, on negative y; with Horizon it lies 3 x 120 = 360 to the right.
    /// </summary>
    [Fact]
    public void A_list_slot_lies_along_its_axis()
    {
        var item = new GameObject("Item").AddComponent<UIWrapItem>();
        item._width = 120;
        item._height = 90;
        Assert.Equal(new Vector3(0f, -270f, 0f), item.GetLocalPosition(3));
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        Assert.Equal(new Vector3(360f, 0f, 0f), item.GetLocalPosition(3));
    }
}
