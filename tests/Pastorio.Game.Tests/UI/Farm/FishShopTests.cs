/*
 * Drives the fish shop, the ship popup and the sequence popup with ships of chosen kind, level and
 * load. A test creates ships through the fixture, opens a shop for one of them, taps a fish entry
 * from the shop's list and confirms the recorded question. Results are read from the widgets, from
 * the question's data and from the request waiting on each ship. Gold is set by hand where a price
 * matters, since no server answers the orders here.
 */
using Pastorio.Game.Tests.UI.Widgets;
using static Pastorio.Game.Tests.UI.Farm.FarmScreenFixture;
using static Pastorio.Game.Tests.UI.Farm.ShipScreenFixture;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>The fish shop, the sequence fish popup and the ship popup on a headless field: lists by ship kind, locks, catch sizes, prices, the orders and the ways the sequence popup closes.</summary>
[Collection(EngineCollection.Name)]
public sealed class FishShopTests : IDisposable
{
    private readonly ShipScreenFixture _f = new();

    public FishShopTests()
    {
        // Both texts of entry 56 are loaded, the plot's and the ship's, so a popup that picks the
        // wrong one shows a different message and fails the test.
        WidgetFixtures.LoadTexts(
            (eTextCategory.Info, 44, 2, "Catch x{0}"), (eTextCategory.Info, 44, 3, "Next x{0}"), (eTextCategory.Info, 44, 4, "Ship Lv.{0}"),
            (eTextCategory.Popup, 56, 1, "Stop growing?"), (eTextCategory.Popup, 56, 2, "Call the ship back?"));
        CharInfo.Instance._Status.HourPerBell = 60;
    }

    public void Dispose() => _f.Dispose();

    private UIFishShop OpenShop(UnitBuilding_Ship ship) => _f.Open<UIFishShop>(eUIType.FishShop, ship._ProductNo, ship._ProductID);

    private static UIWrapFishShopItem Row(UIFishShop shop, int fishNo)
    {
        // The wrap list's items need not be in display order, so they are sorted by X, leftmost
        // first. Position n then holds entry n of the shop's list, which requires the list to be
        // unscrolled; a fish that is not in the list makes the lookup throw.
        var rows = shop._wrapContent!.Items.Select(t => t.GameObject).OrderBy(g => g.Transform.LocalPosition.X).Select(g => g.GetComponent<UIWrapFishShopItem>()!).ToList();
        return rows[shop._list.FindIndex(e => e._fish.FishNo == fishNo)];
    }

    /// <summary>
    /// Several functions can share a list: produce_gold gets the same fish as ship_gold.
    /// </summary>
    [Theory]
    [InlineData(eUnitFunctionType.ship_gold, eShopType.Fish_gold)]
    [InlineData(eUnitFunctionType.ship_cash, eShopType.Fish_cash)]
    [InlineData(eUnitFunctionType.ship_ghost, eShopType.Fish_ghost)]
    [InlineData(eUnitFunctionType.ship_town, eShopType.Fish_town)]
    [InlineData(eUnitFunctionType.produce_gold, eShopType.Fish_gold)]
    public void A_ships_function_chooses_its_fish_list(eUnitFunctionType function, eShopType list) =>
        Assert.Equal(list, UIFishShop.GetShopType(function));

    [Fact]
    public void The_list_keeps_shop_order_leaves_out_fish_without_a_row_for_the_ship_and_locks_fish_above_its_level()
    {
        // This ship is below level 2, the level tuna asks for, while sardine is open to it. One
        // list thus covers a locked and an open row.
        UnitBuilding_Ship ship = _f.Ship(1);
        UIFishShop shop = OpenShop(ship);
        Assert.Equal([Tuna, Sardine], shop._list.Select(e => e._fish.FishNo)); // the pufferfish has no row for the gold ship

        UIWrapFishShopItem tuna = Row(shop, Tuna);
        Assert.Equal("icon_locked_1", tuna._contents._price._sprite!.SpriteName);
        Assert.Equal("Ship Lv.2", tuna._contents._price._label!.Text);
        // The handler is called directly with the list entry, so the refusal has to come from the
        // shop and not from a disabled button.
        shop.OnClickFish(shop._list[0]);
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Question)); // a locked fish ignores taps

        Assert.Equal("100", Row(shop, Sardine)._contents._price._label!.Text);
        shop.OnClickFish(shop._list[1]);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The question carries the fish as product number and the ship's building id as product
        // id, which is what the order needs to reach the right ship.
        Assert.Equal((Sardine, 1), (question._productNo, question._productID));
    }

    [Theory]
    [InlineData(1, "Catch x3", "Next x5", true)]
    [InlineData(3, "Catch x7", "Next x8", false)] // the last level: the current size + 1, and no upgrade
    public void The_header_shows_the_catch_size_now_and_next_and_upgrade_only_below_the_last_level(int level, string current, string next, bool upgrade)
    {
        UIFishShop shop = OpenShop(_f.Ship(1, level: level));
        Assert.Equal((current, next), (shop._contents._currentHarvest!.Text, shop._contents._nextHarvest!.Text));
        Assert.Equal(upgrade, shop._contents._upgrade._button!.IsEnabled);
    }

    [Fact]
    public void With_catch_size_3_a_fish_worth_10_gold_shows_30_and_its_price_unmultiplied_red_when_short()
    {
        // One gold short of the sardine's 100. The catch of 3 multiplies the reward, 3 x 10 = 30,
        // but must not turn the price into 300.
        CharInfo.Instance._Goods.Gold = 99;
        UIWrapFishShopItem sardine = Row(OpenShop(_f.Ship(1)), Sardine);
        Assert.Equal("+30", sardine._contents._reward[0]._label!.Text);
        Assert.Equal("[c][bb3612]100[-][/c]", sardine._contents._price._label!.Text);
    }

    [Fact]
    public void The_ship_popup_shows_the_catch_times_the_ships_size_and_cancels_with_its_own_message()
    {
        // Sardine's growing time is 1800 s, so 900 s left puts the gauge at one half.
        UnitBuilding_Ship ship = _f.Ship(1, fishNo: Sardine, interval: 900);
        UIShipInfo popup = _f.Open<UIShipInfo>(eUIType.ShipInfo, GoldShip, 1);
        Assert.Equal("+30", popup._contents._reward[0]._label!.Text);
        Assert.Equal(0.5f, popup._contents._produceGauge!._image!.FillAmount, 3);
        popup.OnClickCancelSeed();
        Assert.Equal("Call the ship back?", Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._message);
        Confirm();
        Assert.True(ship.IsRequestProtocol(eProtocol.CancelShips));
    }

    /// <summary>
    /// Names why a ship does or does not get the fish, one reason per kind of ship in the table
    /// below.
    /// </summary>
    public enum Seat { Ordered, HasFish, OtherKind, BelowLevel, Waiting, Free }

    [Fact]
    public void The_sequence_popup_orders_the_fish_for_the_free_ships_only_and_charges_only_them()
    {
        // The expected fish numbers further down are matched by position, so a ship added or moved
        // here has to be added or moved there too. Tuna needs level 2, which rules out the fourth
        // ship.
        var ships = new (Seat Seat, UnitBuilding_Ship Unit)[]
        {
            (Seat.Ordered, _f.Ship(1, level: 2)),
            (Seat.HasFish, _f.Ship(2, level: 2, fishNo: Sardine, interval: 100)),
            (Seat.OtherKind, _f.Ship(3, CashShip)),
            (Seat.BelowLevel, _f.Ship(4, level: 1)),
            (Seat.Waiting, _f.Ship(5, level: 2)),
            (Seat.Free, _f.Ship(6, level: 2)),
            (Seat.Free, _f.Ship(7, level: 3)),
        };
        ships[4].Unit.BuyFish(Sardine); // its own order is still out
        CharInfo.Instance._Goods.Gold = 3 * 500; // the ordered ship's, and the two free ships'
        UIFishShop shop = OpenShop(ships[0].Unit);
        // Confirming the tuna for the first ship sends its order and brings up the sequence popup
        // for the rest.
        shop.OnClickFish(shop._list.Single(e => e._fish.FishNo == Tuna));
        Confirm();
        var sequence = Assert.IsType<UISequenceFishShop>(UIManager.Instance.GetUI(eUIType.SequenceFishShop));
        // Exactly enough for two ships at 500 each. If the popup priced a third one, the 1000 gold
        // would fall short and the alert would open.
        CharInfo.Instance._Goods.Gold = 2 * 500; // what the first order leaves; its reply is not in yet

        Assert.Equal([6, 7], UISequenceFishShop.GetEmptyShips(Tuna).Select(s => s.BuildingID));
        sequence.OnClickBuyAllFish();
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Alert));
        // A ship without an order counts as 0. The waiting ship must still hold its sardine order,
        // which shows that the tuna did not replace it.
        Assert.Equal([Tuna, 0, 0, 0, Sardine, Tuna, Tuna], ships.Select(s => s.Unit.IsRequestProtocol(eProtocol.BuyFishes) ? s.Unit.GetBuyFishNo() : 0));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.SequenceFishShop));
    }

    public enum Way { ShipTapped, OtherPopupOnTheBeach }

    [Theory]
    [InlineData(Way.ShipTapped)]
    [InlineData(Way.OtherPopupOnTheBeach)]
    public void The_sequence_popup_closes_on_a_ship_tap_and_on_another_popup_on_the_beach(Way way)
    {
        // The closing rule under test belongs to the beach map, so the map type is set before the
        // ship and the popup exist.
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        UnitBuilding_Ship growing = _f.Ship(1, fishNo: Sardine, interval: 100);
        UIManager.Instance.OpenPopup(eUIType.SequenceFishShop, new UIPopupProductInfoData { _productNo = Sardine });
        _f.Farm.Settle();
        // Without this check the last assertion would also pass if the popup had not opened at
        // all.
        Assert.True(UIManager.Instance.IsExistUI(eUIType.SequenceFishShop));
        if (way == Way.ShipTapped) growing.ShowUnitInfo();
        else UIManager.Instance.OpenPopup(eUIType.FarmInfo, new UIPopupProductInfoData());
        _f.Farm.Settle();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.SequenceFishShop));
    }

    [Fact]
    public void An_order_for_a_town_ship_opens_no_sequence_popup()
    {
        UnitBuilding_Ship ship = _f.Ship(1, TownShip);
        UIFishShop shop = OpenShop(ship);
        // Single also checks that the town ship's list holds exactly one fish.
        shop.OnClickFish(shop._list.Single());
        Confirm();
        Assert.True(ship.IsRequestProtocol(eProtocol.BuyFishes));
        // The frames are stepped before looking, so a popup that opened a little late would still
        // be caught.
        _f.Farm.Settle();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.SequenceFishShop));
    }
}
