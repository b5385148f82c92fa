/*
 * Checks the building description popup with table rows alone; no building is placed. Each test
 * first registers levels for the Shed number, then opens the popup through OpenDesc, which looks
 * that number up, and finally clicks or calls handlers and reads the contents. Browse and Goods
 * condense the level arrows and the visible goods into values that can be compared in one
 * assertion.
 */
using static Pastorio.Game.Tests.UI.Buildings.BuildingPopupFixture;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>The building descriptions from the tables alone: the level browser, the sections by kind and the opener's buttons.</summary>
[Collection(EngineCollection.Name)]
public sealed class DescBuildingPopupTests : IDisposable
{
    private readonly BuildingPopupFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The row for Shed must be registered before this call. Buttons left out are enabled and have
    /// no action, so tests about levels or sections need not mention them.
    /// </summary>
    private static UIPopupDescBuilding OpenDesc(eUIType type = eUIType.Popup_Desc_Building, UIPopupButton? button1 = null, UIPopupButton? button2 = null) =>
        Open<UIPopupDescBuilding>(type, new UIPopupDescProductData
        {
            _productNo = Shed,
            _button1 = button1 ?? new UIPopupButton { _name = "Install", _enable = true },
            _button2 = button2 ?? new UIPopupButton { _name = "Buy", _enable = true },
        });

    private static (bool Up, bool Down) Browse(UIPopupDescBuilding popup) =>
        (popup._contents!._produceBuilding._buildingLvUp!._button!.IsEnabled, popup._contents._produceBuilding._buildingLvDown!._button!.IsEnabled);

    /// <summary>
    /// Joins the visible slots as picture name and label, for example "icon_gold_0 +60", so a wrong
    /// picture, a wrong amount or an extra slot all fail the same comparison.
    /// </summary>
    private static string Goods(UIPopupDescBuilding popup) =>
        string.Join(",", popup._contents!._produceBuilding._produceGoods.Where(g => g._go!.ActiveSelf).Select(g => g._sprite!.SpriteName + " " + g._label!.Text));

    [Fact]
    public void The_browser_walks_the_levels_and_stays_put_at_both_ends()
    {
        // Four rows but three levels: the second level 2 row has values of its own, 999 and 99,
        // that would show up at once if the popup picked it or counted rows instead of levels.
        Building(UnitFunctionNo.produce_gold, Level(1, gold: 100, passive: 60, time: 2), Level(2, gold: 400, passive: 120, time: 3), Level(2, cash: 5, passive: 999, time: 99), Level(3, love: 4, passive: 200, time: 4));
        UIPopupDescBuilding popup = OpenDesc();
        UIPopup_Desc_Building_Contents.ProduceBuilding section = popup._contents!._produceBuilding;
        // The highest level is 3, not the row count of 4, and browsing starts at level 1.
        Assert.Equal((3, 1), (popup._maxBuildingLv, popup._selectLv));
        Assert.Equal((true, false), Browse(popup));

        // The handler is called directly although the down button is disabled, so this tests the
        // handler's own lower bound.
        popup.OnClickMasteryLvDown();
        Assert.Equal((1, "Shed Lv.1", "Every 2 min", "icon_gold_0 +60"), (popup._selectLv, section._buildingName!.Text, section._produceTime!.Text, Goods(popup)));

        popup.OnClickMasteryLvUp();
        Assert.Equal((2, "Shed Lv.2", "Every 3 min", "icon_gold_0 +120"), (popup._selectLv, section._buildingName!.Text, section._produceTime!.Text, Goods(popup))); // the level's first row
        Assert.Equal((true, true), Browse(popup));

        // The first call moves from 2 to 3 and the second has nowhere to go, so the selection must
        // still be 3.
        popup.OnClickMasteryLvUp();
        popup.OnClickMasteryLvUp();
        Assert.Equal((3, "Shed Lv.3", "icon_gold_0 +200"), (popup._selectLv, section._buildingName!.Text, Goods(popup)));
        Assert.Equal((false, true), Browse(popup));
    }

    [Fact]
    public void A_building_of_one_level_has_both_browse_buttons_disabled()
    {
        Building(UnitFunctionNo.produce_exp, Level(1, gold: 100, passive: 15, time: 2));
        UIPopupDescBuilding popup = OpenDesc();
        Assert.Equal((false, false), Browse(popup));
        // With one level, both bounds meet; stepping up must leave level 1 and its goods in place.
        popup.OnClickMasteryLvUp();
        Assert.Equal((1, "icon_exp_0 +15"), (popup._selectLv, Goods(popup)));
    }

    [Theory]
    [InlineData(UnitFunctionNo.produce_random_amount_object, true, "+1~3")] // the object's picture beside its range
    [InlineData(19, true, "icon_exp_0 +7")] // zoo station
    [InlineData(UnitFunctionNo.produce_random_product, true, "icon_random_1 +?")]
    [InlineData(UnitFunctionNo.produce_multiple, false, "")]
    [InlineData(UnitFunctionNo.home, false, "")]
    [InlineData(0, false, "")]
    public void A_production_kind_shows_its_level_section_and_any_other_only_the_install_map(int function, bool produce, string goods)
    {
        // For the random-amount kind the passive value carries the object's number and the minimum
        // and maximum give the range, hence "+1~3". The other kinds use the passive value as the
        // amount, so the zoo station's 7 is shown as "+7".
        const int Acorns = 35001;
        bool objectKind = function == UnitFunctionNo.produce_random_amount_object;
        Building(function, Level(1, gold: 100, passive: objectKind ? Acorns : 7, min: 1, max: 3, time: 2));
        UIPopupDescBuilding popup = OpenDesc();
        UIPopup_Desc_Building_Contents c = popup._contents!;
        // Exactly one of the two sections may be visible, so both are checked against the same
        // flag.
        Assert.Equal((produce, !produce), (c._produceBuilding._go!.ActiveSelf, c._normalBuilding._go!.ActiveSelf));
        if (!produce) return;
        // Only the label is compared for the object kind, since its picture depends on the object;
        // Assert.Single also requires that just one slot is visible.
        if (objectKind) Assert.Equal(goods, Assert.Single(c._produceBuilding._produceGoods, g => g._go!.ActiveSelf)._label!.Text);
        else Assert.Equal(goods, Goods(popup));
    }

    [Theory]
    [InlineData(eUIType.Popup_Desc_Building, false, true)] // the plain popup leaves button 1 enabled
    [InlineData(eUIType.Popup_Desc_Building, true, true)]
    [InlineData(eUIType.Popup_Desc_Building_In_Shop, false, false)] // a town farm building in the shop, and the trade ship always
    [InlineData(eUIType.Popup_Desc_Building_In_Shop, true, true)]
    public void Button_one_follows_its_flag_only_in_the_shop_variant_and_button_two_always(eUIType type, bool flag1, bool enabled1)
    {
        Building(UnitFunctionNo.produce_gold, Level(1, gold: 100, passive: 60, time: 2));
        // Both values of the second flag are tried in each row, so button two is seen to follow
        // its flag whatever the variant and the first flag are.
        foreach (bool flag2 in new[] { true, false })
        {
            UIPopupDescBuilding popup = OpenDesc(type, new UIPopupButton { _name = "Install", _enable = flag1 }, new UIPopupButton { _name = "Buy", _enable = flag2 });
            UIPopup_Desc_Building_Contents c = popup._contents!;
            Assert.Equal(("Install", "Buy"), (c._button1!._label!.Text, c._button2!._label!.Text));
            // In the plain variant button one is expected to be enabled even when its flag is
            // false; in the shop variant it matches the flag.
            Assert.Equal((enabled1, flag2), (c._button1._button!.IsEnabled, c._button2._button!.IsEnabled));
            // Closed at the end of each pass so that the next one opens the popup afresh with the
            // other flag.
            Manager.ClosePopup(type);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_button_runs_the_openers_action_with_the_record_then_closes(int button)
    {
        Building(UnitFunctionNo.produce_gold, Level(1, gold: 100, passive: 60, time: 2));
        // Each action records its button and the number it was given, so the list shows which one
        // ran, how often and with what record.
        var ran = new List<string>();
        UIPopupDescBuilding popup = OpenDesc(eUIType.Popup_Desc_Building_In_Shop,
            new UIPopupButton { _name = "Install", _enable = true, _action = d => ran.Add("1:" + d._productNo) },
            new UIPopupButton { _name = "Buy", _enable = true, _action = d => ran.Add("2:" + d._productNo) });
        UIPopup_Desc_Building_Contents c = popup._contents!;
        (button == 1 ? c._button1 : c._button2)!._button!.Click();
        // Comparing the whole list, for example "1:20231" alone, also proves that the other
        // button's action stayed silent and that the click ran its own only once.
        Assert.Equal([button + ":" + Shed], ran);
        Assert.False(Manager.IsExistUI(eUIType.Popup_Desc_Building_In_Shop));
    }
}
