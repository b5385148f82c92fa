/*
 * Drives the building popups against a logged-in game on a test server and checks the screen state
 * they end in. The constructor builds the field and logs in; a test then places one building,
 * opens its popup, lets game time pass, and reads the popup's contents or calls its click
 * handlers. Everything runs on process-wide singletons such as UIManager, UnitManager and
 * GameInfo, so the class shares the engine's test collection, whose tests do not run in parallel.
 * xUnit makes a new instance for each fact and each theory row, so setup and Dispose surround
 * every case.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>
/// The building popups on the starter farm with the sample tables: the production popup's buttons, goods,
/// reminder, countdown and actions, the zoo popup's income, and a popup whose building is not on the map.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BuildingInfoTests : IDisposable
{
    // sample buildings: bakery (gold, two levels, no time function), dairy (experience, time items 29001 and
    // 29002 of functions 333 and 334), honey hive (one level), mystery tent (random product with reward
    // rows), farmers' market (multiple produce), zoo station
    private const int Bakery = 20201, Dairy = 20202, Hive = 20203, Tent = 20224, Market = 20225, ZooStation = 20240;
    private const int BareRandom = 27018; // a random-product building without reward rows
    /// <summary>
    /// The instance id that Place gives its building. Only one such building should stand at a
    /// time, so a test that needs a second one destroys the first.
    /// </summary>
    private const int Id = 9001;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question);

    /// <summary>
    /// The field is built on the harness's host before the login, and the table row and item list
    /// are set after it, so each test starts from the same logged-in state.
    /// </summary>
    public BuildingInfoTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-building-info");
        // Registers the number with a function kind and a produce time but no reward rows, which
        // is what separates it from the tent in the goods test.
        BuildingRows.Add(BareRandom, eUnitFunctionType.produce_random_product, size: 11, limit: 1, produceTime: 5);
        GameInfo.Instance!._FunctionalObject.Update([]);
    }

    /// <summary>
    /// Popups are closed first, while the harness they were opened under still exists; the UI
    /// manager is a singleton and would otherwise carry them into the next test.
    /// </summary>
    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Builds the server-style data for a building at cell 40, 40 and has the unit manager create
    /// it. The interval goes into the data before creation; the default of 600 keeps production
    /// from finishing during the short runs here, while the countdown test passes 2.
    /// </summary>
    private static UnitBuilding Place(int no, int level = 1, int interval = 600)
    {
        var data = WorldFixture.Building(Id, no, 40, 40, level);
        data.ProduceInterval = interval;
        return UnitManager.Instance.CreateBuilding(data)!;
    }

    /// <summary>
    /// Opens the popup as the game does, by table number and instance id, then runs 0.2 seconds so
    /// that it can fill its contents before anything is read. The type check is exact: a derived
    /// popup class would fail it.
    /// </summary>
    private T Open<T>(eUIType type, UnitBuilding building) where T : UIBase
    {
        UI.OpenPopup(type, new UIPopupProductInfoData { _productNo = building._ProductNo, _productID = building._ProductID });
        _road.Run(0.2f);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>
    /// Passes the given stacks to the player's functional items. An amount of 0 is a real entry,
    /// not an absence, and the upgrade test relies on that.
    /// </summary>
    private static void Hold(params (int ObjectNo, int FunctionNo, int Amount)[] items) =>
        GameInfo.Instance!._FunctionalObject.Update([.. items.Select(i => new FunctionalObjectData { ObjectNo = i.ObjectNo, FunctionNo = i.FunctionNo, Amount = i.Amount })]);

    [Theory]
    [InlineData(Bakery, 1, 0, true, false, false, "Bakery Lv.1")]   // a next level, no time function: the time group hidden
    [InlineData(Bakery, 2, 0, false, false, false, "Bakery Lv.2")]  // the last level: no upgrade
    [InlineData(Hive, 1, 0, false, false, false, "Honey Hive Lv.1")]
    [InlineData(Dairy, 1, 0, true, true, false, "Dairy Lv.1")]      // a time function, none of its items held: shown, disabled
    [InlineData(Dairy, 1, 333, true, true, true, "Dairy Lv.1")]     // the ordinary item held
    [InlineData(Dairy, 1, 334, true, true, true, "Dairy Lv.1")]     // the event item held
    public void The_upgrade_and_time_cut_buttons_follow_the_levels_the_time_functions_and_the_items_held(int no, int level, int heldFunction, bool upgrade, bool timeGroup, bool timeCut, string name)
    {
        // The item number follows the function: 333 gives 29001 and 334 gives 29002, one piece
        // each. With 0 the test still passes a row for 29001 but with amount 0, so a popup that
        // only looked for the row, not its amount, would wrongly enable the button.
        if (heldFunction != 0) Hold((heldFunction == 333 ? 29001 : 29002, heldFunction, 1));
        else Hold((29001, 333, 0));
        // The items must be set before this point, because the buttons are read from the popup as
        // it was opened.
        var popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, Place(no, level));
        var c = popup._contents!;
        Assert.Equal(upgrade, c._upgrade!._button!.IsEnabled);
        Assert.Equal(timeGroup, c._reduceTimeGo!.ActiveSelf);
        Assert.Equal(timeCut, c._reduceTime!._button!.IsEnabled);
        Assert.Equal(name, c._name!.Text);
    }

    [Theory]
    [InlineData(Bakery, "goods", false)]
    [InlineData(Tent, "random", true)]        // reward rows: the reward-list button shows
    [InlineData(BareRandom, "random", false)] // no reward rows: no reward-list button
    [InlineData(Market, "multi", false)]
    public void The_goods_block_follows_the_function_kind(int no, string block, bool rewardList)
    {
        var popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, Place(no));
        var c = popup._contents!;
        // Names the first active block, so a wrong block fails with a readable word. It would miss
        // a second active block, which the count on the next line catches.
        Assert.Equal(block, c._produceGoods!._go!.ActiveSelf ? "goods" : c._produceRandom!._go!.ActiveSelf ? "random" : c._multi!.ActiveSelf ? "multi" : "none");
        Assert.Equal(1, new[] { c._produceGoods._go.ActiveSelf, c._produceRandom!._go!.ActiveSelf, c._multi!.ActiveSelf }.Count(static shown => shown));
        Assert.Equal(rewardList, c._ramdomProduceReward!.ActiveSelf); // only a random product with reward rows offers the list
    }

    [Fact]
    public void The_gold_building_shows_its_buffed_yield_and_the_multiple_producer_its_levels_row()
    {
        var bakery = Place(Bakery);
        var popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, bakery);
        Assert.Equal("+50", popup._contents!._produceGoods!._label!.Text); // the bakery's 50 gold, no buff on
        // The second half places another building under the same id, so the first popup is closed,
        // a step is run, and the bakery is destroyed before the market is created.
        UI.CloseAllPopup();
        _road.Step();
        UnitManager.Instance.DestroyBuilding(Id);

        var market = Open<UIBuildingInfo>(eUIType.BuildingInfo, Place(Market, level: 2));
        // Inactive slots are dropped, so the list holds only the labels on show, in slot order.
        // The level must be 2 here, since the amounts come from that level's row.
        var shown = market._contents!._produceMulti.Where(s => s._go!.ActiveSelf).Select(s => s._label!.Text).ToList();
        // the market's level-2 row (two of product 35002, 80 gold, 2 love, 10 experience) in the kinds' order,
        // as far as its three slots go
        Assert.Equal(["+2", "+80", "+2"], shown);
    }

    [Fact]
    public void Production_ending_while_open_leaves_the_gauge_full_and_zero_seconds_and_collects_nothing()
    {
        // Production takes 2 seconds; opening uses 0.2 of them, so the gauge is still below full
        // at the first check, and the later 3.5 seconds carry it well past the end.
        var dairy = Place(Dairy, interval: 2);
        var popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, dairy);
        var c = popup._contents!;
        Assert.True(c._produceGauge!._image!.FillAmount < 1f);
        _road.Run(3.5f);
        // The building reports its goods as ready, yet the checks below find no request under way
        // and the popup still open: reaching zero only updates the display, and collecting stays a
        // separate act.
        Assert.True(dairy.IsEnableProduce());
        Assert.Equal(1f, c._produceGauge._image.FillAmount, 3);
        Assert.Equal("0hrs 0min 0sec", c._produceTime!.Text);
        Assert.False(dairy.IsRequest());
        Assert.True(UI.IsExistUI(eUIType.BuildingInfo));
    }

    [Fact]
    public void The_reminder_starts_from_the_saved_list_and_switching_registers_the_building()
    {
        // Placing the dairy does not register it by itself, which the next check confirms, so a
        // later registration can only come from the click.
        var dairy = Place(Dairy);
        var save = GameInfo.Instance!._UserData;
        Assert.False(save.IsExistPushBuilding(Id));
        var popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, dairy);
        var push = popup._contents!._push!;
        Assert.False(push._value);
        push._button!.Click();
        Assert.True(save.IsExistPushBuilding(Id));
        // Closing and reopening makes the popup read the saved list again; checking the switch on
        // the first popup would only show its own toggled state.
        UI.ClosePopup(eUIType.BuildingInfo);
        _road.Step();

        popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, dairy);
        Assert.True(popup._contents!._push!._value);
        // The second click takes the opposite path and must remove the building from the list, not
        // add it twice.
        popup._contents._push._button!.Click();
        Assert.False(save.IsExistPushBuilding(Id));
    }

    /// <summary>
    /// Each row pairs a word for the handler to call with a building of a fitting kind and the
    /// popup expected to open. The words must match the cases of the switch in the test; an unknown
    /// word calls nothing, and the test then fails because the building popup is still open.
    /// </summary>
    public static TheoryData<string, int, eUIType> Actions => new()
    {
        { "rewards", Tent, eUIType.Popup_Reward_List },
        { "levels", Market, eUIType.Popup_Reward_Multiple_Produce },
        { "upgrade", Bakery, eUIType.Popup_Upgrade_Building },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_opens_its_popup_and_closes_the_building_popup(string action, int no, eUIType opened)
    {
        var building = Place(no);
        var popup = Open<UIBuildingInfo>(eUIType.BuildingInfo, building);
        switch (action)
        {
            case "rewards": popup.OnClickDescRandomProduce(); break;
            case "levels": popup.OnClickDescMultipleProduce(); break;
            case "upgrade": popup.OnClickUpgrade(); break;
        }
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.BuildingInfo));
        Assert.True(UI.IsExistUI(opened));
        // The data the new popup was opened with shows whether the right building was handed on,
        // which the popup's mere presence would not. The reward list carries the rewards
        // themselves, while the other two carry the building's number and id.
        var data = ScreenProbe.GetOpenData(opened)!;
        if (opened == eUIType.Popup_Reward_List)
        {
            var rewards = ((UIPopupRewardListData)data)._rewards!;
            // Compares the rewards with the tent's table rows field by field and in order, so a
            // missing, swapped or reordered reward fails.
            var rows = DBTableData.GetTable<DataTable.RandomProduceReward>().GetReward(Tent);
            Assert.Equal(rows.Count, rewards.Count);
            Assert.Equal(rows.Select(r => (r.Gold, r.Love, r.Cash, r.ObjectNo, r.Amount)), rewards.Select(g => (g._gold, g._love, g._cash, g._productNo, g._amount)));
        }
        else Assert.Equal((no, Id), (data._productNo, data._productID));
    }

    [Fact]
    public void A_popup_whose_building_is_not_on_the_map_closes_without_acting()
    {
        // Drops whatever the server received during setup, so the empty check at the end speaks
        // only for the two openings below.
        _road.Server.ClearReceivedRequests();
        // No building has the id 424242, though both numbers exist in the sample tables, so the
        // lookup on the map is what fails.
        UI.OpenPopup(eUIType.BuildingInfo, new UIPopupProductInfoData { _productNo = Dairy, _productID = 424242 });
        UI.OpenPopup(eUIType.BuildingInfoByZoo, new UIPopupProductInfoData { _productNo = ZooStation, _productID = 424242 });
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.BuildingInfo));
        Assert.False(UI.IsExistUI(eUIType.BuildingInfoByZoo));
        Assert.Empty(_road.Kinds);
    }

    [Theory]
    [InlineData(eUnitFunctionType.zoo_station, 0, 12)]
    [InlineData(eUnitFunctionType.zoo_produce_exp, 0, 12)]
    [InlineData(eUnitFunctionType.zoo_produce_gold, 12, 0)]
    [InlineData(eUnitFunctionType.produce_gold, 0, 0)] // not a zoo kind: nothing
    public void The_zoo_income_is_experience_or_gold_by_kind(eUnitFunctionType kind, int gold, int exp)
    {
        // The same passive value of 12 is used for every kind, so only the kind decides where it
        // lands.
        var goods = UIBuildingInfoByZoo.GetZooGoods(kind, new DataForm.BuildingDetailData { PassiveValue = 12 });
        // The third part ties the goods type to the amounts: for produce_gold 0 + 0 is 0, so the
        // type must be None, while for the zoo kinds the sum is 12 and it must be something else.
        Assert.Equal((gold, exp, gold + exp == 0), (goods._gold, goods._exp, Utils.GetGoodsType(goods) == eGoodsType.None));
    }

    [Fact]
    public void The_zoo_station_shows_its_level_income_and_upgrade()
    {
        // The visited map is switched before the station is placed, so both its creation and its
        // popup run with the zoo as the current map.
        CharInfo.Instance.SetVisitMapType(eMapType.Zoo);
        var station = Place(ZooStation);
        Assert.IsType<UnitBuilding_Zoo>(station);
        // Goes through the building's own call instead of Open, which also proves that a zoo
        // building picks the zoo popup by itself.
        station.ShowUnitInfo();
        _road.Run(0.2f);
        var popup = Assert.IsType<UIBuildingInfoByZoo>(UI.GetUI(eUIType.BuildingInfoByZoo));
        var c = popup._contents!;
        Assert.Equal("Zoo Station Lv.1", c._name!.Text);
        Assert.Equal("+12", c._produceGoods!._label!.Text);
        Assert.True(c._upgrade!._button!.IsEnabled);
        popup.OnClickUpgrade();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.BuildingInfoByZoo));
        Assert.True(UI.IsExistUI(eUIType.Popup_Upgrade_Building));
    }
}
