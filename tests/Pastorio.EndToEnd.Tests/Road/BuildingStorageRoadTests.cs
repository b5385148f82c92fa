/*
 * Runs the building storage screen against the local server, from its layout to the requests its
 * buttons send. Open brings the screen up, Store adds stored buildings on the client, and Grid and
 * Cell read back what is drawn. The screen keeps a list of entries, stored buildings first and
 * then free slots, and shows it through a small set of recycled rows, so the list and the visible
 * cells are checked separately. Tests that send something clear the server's log first, wait until
 * the building has its reply and the road is idle, and then compare the client with the server's
 * state.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The building storage on the starter farm against the local server: the grid of stored buildings and
/// free slots, collecting one or all, the storage information with its take-out, the way to the storing
/// mode, the slot purchase and the HUD anchors the stored buildings ask for.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class BuildingStorageRoadTests
{
    // The starter storage: a ready pie house (48) and a dairy still at work (58), five gold slots.
    private const int Bakery = 48, Dairy = 58;
    private const int DairyNo = 20202, HiveNo = 20203; // the pie house is product 20221

    private static UnitManager Units => UnitManager.Instance;

    private static UIManager Screens => UIManager.Instance;

    private static PlayerState Player(RoadHost road) => road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    private static UIBuildingStorage Open(RoadHost road)
    {
        Screens.OpenPopup(eUIType.BuildingStorage);
        road.Step();
        road.Step();
        // The type check makes a screen that failed to open, or a different one, fail here and not
        // later in a test.
        return Assert.IsType<UIBuildingStorage>(Screens.GetUI(eUIType.BuildingStorage));
    }

    /// <summary>Stored buildings made on the client only, each with its own id from <paramref name="firstId"/>.</summary>
    private static void Store(int firstId, int buildingNo, int count, int interval)
    {
        // Ids run upwards from firstId: 900 with a count of 23 gives 900 to 922. An interval of 0
        // makes a building ready, a larger one leaves it at work. The server does not know these
        // buildings, so requests for them are not part of the tests.
        var list = new List<BuildingData>();
        for (int i = 0; i < count; i++) list.Add(new BuildingData { BuildingID = firstId + i, BuildingNo = buildingNo, Lv = 1, IsStore = 1, ProduceInterval = interval });
        Units.CreateUnits(list);
    }

    /// <summary>The rows of the grid top to bottom, each the product ids of its shown cells (0 for a free slot).</summary>
    private static List<List<int>> Grid(UIBuildingStorage screen)
    {
        // The order of the recycled row objects need not be the order on the screen, so rows are
        // sorted by height, highest first. Hidden rows and rows without a visible cell are left
        // out.
        var rows = new List<(float Y, List<int> Cells)>();
        foreach (UIWrapBuildingStorageItem row in screen._contents!._items)
        {
            if (!row.GameObject.ActiveSelf) continue;
            var cells = row._items.Where(c => c._go!.ActiveSelf).Select(c => c._info!._productID).ToList();
            if (cells.Count > 0) rows.Add((row.Transform.LocalPosition.Y, cells));
        }
        return [.. rows.OrderByDescending(r => r.Y).Select(r => r.Cells)];
    }

    /// <summary>
    /// Single fails when the building is not drawn or is drawn twice, so finding the cell is itself
    /// a check.
    /// </summary>
    private static UIWrapBuildingStorageItem_Contents Cell(UIBuildingStorage screen, int productID) =>
        screen._contents!._items.SelectMany(r => r._items).Single(c => c._go!.ActiveSelf && c._info?._productID == productID);

    [Theory]
    [InlineData(7, 1, false, -1, "5,2", "3/7")]   // two rows: the second shows two entries and hides three cells
    [InlineData(1, 0, false, 0, "2", "2/1")]      // more stored than the capacity: no free cells
    [InlineData(0, 0, true, 0, "", "0/0")]        // nothing at all: the single row 0, no cell shown
    public void The_grid_holds_the_stored_buildings_then_free_slots_up_to_the_capacity_five_a_row(int capacity, int extra, bool empty, int lowestRow, string shown, string slots)
    {
        using var road = new RoadHost();
        road.EnterField();
        // With the cash slots at 0 the gold slots alone give the capacity. The values are set
        // before the screen opens, because the list is built from them.
        CharInfo.Instance._Storage.GoldProduceBuildingStorage = capacity;
        CharInfo.Instance._Storage.CashProduceBuildingStorage = 0;
        if (extra > 0) Store(900, DairyNo, extra, 300);
        if (empty)
        {
            Units.DestroyBuilding(Bakery);
            Units.DestroyBuilding(Dairy);
        }

        var screen = Open(road);
        // Rows are numbered downwards from 0. Seven entries need two rows, 0 and -1, while two
        // entries or none need just row 0.
        Assert.Equal(lowestRow, screen._wrapContent!.MinIndex);
        Assert.Equal(0, screen._wrapContent.MaxIndex);
        Assert.Equal(shown, string.Join(",", Grid(screen).Select(r => r.Count)));
        // The list is as long as the larger of the capacity and the stored count. Capacity 7 with
        // 2 + 1 stored gives 7, capacity 1 with 2 stored gives 2, and with both buildings
        // destroyed 2 - 2 leaves 0.
        Assert.Equal(Math.Max(capacity, 2 + extra - (empty ? 2 : 0)), screen._list.Count);
        Assert.Equal("Slots " + slots, screen._contents!._slot!.Text);
        // Whatever follows the stored buildings must be a free slot, which has number 0, id 0 and
        // no building.
        Assert.All(screen._list.Skip(empty ? 0 : 2 + extra), e => Assert.Equal((0, 0, null), (e._productNo, e._productID, e._building)));
    }

    [Fact]
    public void Ready_buildings_come_first_whatever_their_numbers_and_the_cells_show_the_stored_and_the_free()
    {
        using var road = new RoadHost();
        road.EnterField();
        var screen = Open(road);
        Assert.Equal([[Bakery, Dairy, 0, 0, 0]], Grid(screen)); // the pie house is ready (and of the lower number)
        var bakery = Cell(screen, Bakery);
        Assert.Equal((true, false), (bakery._use!.ActiveSelf, bakery._empty!.ActiveSelf));
        Assert.Equal("Pie House", bakery._name!.Text);
        // A free slot is recognised by id 0; it shows the empty part of the cell in place of the
        // used part.
        var free = screen._contents!._items.SelectMany(r => r._items).First(c => c._go!.ActiveSelf && c._info!._productID == 0);
        Assert.Equal((false, true), (free._use!.ActiveSelf, free._empty!.ActiveSelf));
        Assert.Same(bakery._hud, HudManager.Instance!.GetHud(Bakery)!.Transform.Parent); // the ready balloon hangs under its cell
        Assert.True(Units.FindBuilding(Bakery)!.GameObject.ActiveSelf);              // stored buildings run while the screen is open

        screen.OnClickClose();
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.BuildingStorage));
        // Closing the screen switches the stored building off again.
        Assert.False(Units.FindBuilding(Bakery)!.GameObject.ActiveSelf);
        // The two swap states while the screen is closed. Opening it again must put the dairy
        // first, which shows that the order follows readiness and is worked out on each opening.
        Units.FindBuilding(Bakery)!._BuildingInfo._ProduceInterval = 100;
        Units.FindBuilding(Dairy)!._BuildingInfo._ProduceInterval = 0;
        screen = Open(road);
        Assert.Equal([[Dairy, Bakery, 0, 0, 0]], Grid(screen));
    }

    [Fact]
    public void Collect_all_skips_the_love_gold_building_at_full_love_which_opens_its_storage_information_and_close_waits_for_the_replies()
    {
        using var road = new RoadHost();
        road.EnterField();
        // Full love is the condition this test stands on: below it the hive could be collected
        // like the bakery.
        Assert.True(UnitBuilding_Produce.IsMaxLove()); // the starter player's love is full
        // The interval of 0 makes the hive ready, so full love is the reason it is skipped, not
        // unfinished work.
        Store(900, HiveNo, 1, 0);
        var hive = Units.FindBuilding(900)!;
        var bakery = Units.FindBuilding(Bakery)!;
        var dairy = Units.FindBuilding(Dairy)!;
        long gold = CharInfo.Instance._Goods.Gold;
        var screen = Open(road);
        road.Server.ClearReceivedRequests();

        screen.OnClickAllComplete();
        Assert.True(bakery.IsRequest());
        Assert.False(hive.IsRequest());
        Assert.False(dairy.IsRequest()); // still at work
        // Closing is refused with false while the bakery waits for its reply, and the screen stays
        // open.
        Assert.False(screen.OnClickClose());
        road.Step();
        Assert.True(Screens.IsExistUI(eUIType.BuildingStorage));

        // A tap on the ready hive opens its information and sends nothing for it, as its love
        // could not be taken.
        Cell(screen, 900)._button!.Click();
        road.Step();
        var info = Assert.IsType<UIBuildingInfoByStorage>(Screens.GetUI(eUIType.BuildingInfoByStorage));
        Assert.Equal((HiveNo, 900), (info._data!._productNo, info._data._productID));
        Assert.False(hive.IsRequest());
        Screens.ClosePopup(eUIType.BuildingInfoByStorage);

        // Waits for the bakery's own flag as well as an idle road, since the gold and the closing
        // below depend on the handled reply.
        road.StepUntil(() => !bakery.IsRequest() && road.RoadIdle, "the bakery's collection");
        // Either the single or the batch request is accepted; the test does not fix which one
        // carries a lone building.
        Assert.Contains(road.Kinds, k => k is BuildingComplete or BuildingsComplete);
        Assert.True(CharInfo.Instance._Goods.Gold > gold);
        Assert.True(screen.OnClickClose());
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.BuildingStorage));
    }

    [Fact]
    public void A_building_whose_row_is_out_of_view_has_no_hud_anchor_and_a_tap_on_a_waiting_one_does_nothing()
    {
        using var road = new RoadHost();
        road.EnterField();
        Store(900, DairyNo, 23, 300); // 25 entries: five rows, more than the recycled rows
        var screen = Open(road);
        // 25 entries at five a row fill rows 0 to -4.
        Assert.Equal(-4, screen._wrapContent!.MinIndex);
        Assert.True(screen._contents!._items.Count < 5);
        // Index 24 is the last cell of the fifth row. There are fewer row objects than rows, so
        // nothing is drawn for it and it can have no anchor.
        int last = screen._list[24]._productID;
        Assert.Null(screen.GetHudPoint(last));
        // Asks through the access point on the producing building's class, which must find the
        // open screen and give the same answer.
        Assert.Null(UnitBuilding_Produce.GetStorageScreen()!.GetHudPoint(last));
        Assert.NotNull(screen.GetHudPoint(Bakery));
        // Id 0 names no building, so it gets no anchor.
        Assert.Null(screen.GetHudPoint(0));

        var dairy = Units.FindBuilding(Dairy)!;
        // Marks the dairy as waiting for an upgrade, after which the tap must not open its
        // information.
        dairy.RequestNetwork(UpgradeBuilding, false);
        screen.OnClickStorageItem(screen._list.First(e => e._productID == Dairy));
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.BuildingInfoByStorage));
    }

    [Theory]
    [InlineData(60518, 5, 6, 0, 2000, 0)] // the farm's next gold slot (type 51)
    [InlineData(60618, 0, 5, 1, 0, 5)]    // the farm's first premium slot (type 61)
    public void Buying_a_slot_on_the_farm_sends_the_purchase_then_the_member_data_and_adds_a_free_cell(int productNo, int current, int gold, int cash, int goldPrice, int cashPrice)
    {
        using var road = new RoadHost();
        road.EnterField();
        var screen = Open(road);
        screen.CheckBuySlot();
        road.Step();
        // One data object carries both offers: the premium slot's product in _productNo and the
        // gold slot's in _productID, with 5 cash and 2000 gold as their prices.
        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbeData(eUIType.Popup_Select_Goods));
        Assert.Equal((60618, 60518), (choice._productNo, choice._productID));
        Assert.Equal((5, 2000), (choice._goods!._cash, choice._goods._gold));
        Screens.ClosePopup(eUIType.Popup_Select_Goods);
        MemberData member = Player(road).Member;
        // Taken before the purchase, so the price can be checked as a difference on the server's
        // member record.
        long goldBefore = member.Gold, cashBefore = member.Cash_Free;
        road.Server.ClearReceivedRequests();

        // The number of slots already owned travels in _productID, 5 for the gold row and 0 for
        // the premium one.
        screen.OnBuySlot(new UIBaseData { _productNo = productNo, _productID = current, _productAmount = 1 });
        road.StepUntil(() => Screens.IsExistUI(eUIType.Popup_Alert), "the bought alert");
        // The order matters: the purchase changes the member on the server, and the member data
        // fetched after it brings the new slot count to the client.
        Assert.Equal([BuyCashProduct, GetMemberData], road.Kinds);
        Assert.Equal("Slots Bought", ((UIPopupAlert)Screens.GetUI(eUIType.Popup_Alert)!)._data!._title);
        Assert.Equal((gold, cash), (member.Map1_GoldProduceBuildingStorage, member.Map1_CashProduceBuildingStorage));
        Assert.Equal((goldBefore - goldPrice, cashBefore - cashPrice), (member.Gold, member.Cash_Free));
        Assert.Equal(6, screen._list.Count);
        // Five slots become six, so a second row appears with a single free cell.
        Assert.Equal([[Bakery, Dairy, 0, 0, 0], [0]], Grid(screen));
        Assert.EndsWith(" 2/6", screen._contents!._slot!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_free_slot_leads_to_the_storing_mode_and_the_storage_information_takes_a_building_out_onto_the_map()
    {
        using var road = new RoadHost();
        road.EnterField();
        var screen = Open(road);
        screen.OnClickStorageItem(screen._list.First(e => e._productID == 0));
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.BuildingStorage));
        Assert.True(Screens.IsExistUI(eUIType.Redesign_Store_Building));
        // The free slot closes the storage and puts the field into the storing state; ending that
        // mode must bring it back to normal.
        Assert.Equal(eFieldState.Storage, GameInfo.Instance!._FieldState.GetState());
        ((UIRedesign)Screens.GetUI(eUIType.Redesign_Store_Building)!).OnClickEnd();
        road.Step();
        Assert.Equal(eFieldState.Normal, GameInfo.Instance._FieldState.GetState());

        var dairy = Units.FindBuilding(Dairy)!;
        screen = Open(road);
        Cell(screen, Dairy)._button!.Click();
        road.Step();
        var info = Assert.IsType<UIBuildingInfoByStorage>(Screens.GetUI(eUIType.BuildingInfoByStorage));
        // Taking out closes the information and the storage together, and marks the dairy as
        // coming from the storage before anything is sent.
        info._contents!._takeOut!._button!.Click();
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.BuildingStorage));
        Assert.False(Screens.IsExistUI(eUIType.BuildingInfoByStorage));
        Assert.Equal(eRestoreType.take_out_storage, dairy.GetRestoreType());
        road.Step();
        Assert.True(dairy.GameObject.ActiveInHierarchy); // on show under the placement overlay, the closed storage notwithstanding
        Assert.Equal(eFieldState.AddBuilding, GameInfo.Instance._FieldState.GetState());

        road.Server.ClearReceivedRequests();
        // Confirms the placement. The log was cleared just before, so the one request found
        // belongs to this step and not to the opening of the overlay.
        dairy.Restore();
        road.StepUntil(() => !dairy.IsRequest() && road.RoadIdle, "the take-out");
        Assert.Equal([GetProduceBuildingStorage], road.Kinds);
        Assert.False(dairy._BuildingInfo._IsStore);
        // The flag is checked on the server as well as on the client, and the dairy must also be
        // gone from the client's list of stored units.
        Assert.Equal(0, Player(road).Farm.Buildings[Dairy].IsStore);
        Assert.DoesNotContain(dairy, Units.GetUnitListInBuildingStorage());
    }

    [Fact]
    public void An_upgrade_of_a_stored_building_redraws_the_cells_in_place()
    {
        using var road = new RoadHost();
        road.EnterField();
        var screen = Open(road);
        // The list and the cell are kept from before the upgrade, so the Same checks below would
        // notice a rebuilt list.
        var entries = screen._list;
        var cell = Cell(screen, Bakery);
        // Spoils the text on purpose. The name can come back just by a redraw of this cell, which
        // the upgrade has to cause.
        cell._name!.Text = "stale";
        var bakery = Units.FindBuilding(Bakery)!;

        bakery.CheckUpgrade(eGoodsType.Gold);
        road.Step();
        Assert.IsType<UIPopupQuestion>(Screens.GetUI(eUIType.Popup_Question))._contents!._okButton!._button!.Click();
        road.StepUntil(() => !bakery.IsRequest() && road.RoadIdle, "the upgrade");
        road.Step();
        Assert.Equal(2, bakery._Level);
        Assert.Equal(2, Player(road).Farm.Buildings[Bakery].Lv);
        Assert.True(Screens.IsExistUI(eUIType.Popup_Complete_Upgrade_Building));
        Assert.Same(entries, screen._list);
        Assert.Same(entries[0], cell._info);                             // the same entry, redrawn where it stands
        Assert.Equal("Pie House", cell._name.Text);
        Assert.Same(cell._hud, HudManager.Instance!.GetHud(Bakery)!.Transform.Parent);
    }

    [Fact]
    public void The_stored_dairys_time_is_cut_with_the_starter_hourglass_from_its_storage_information()
    {
        using var road = new RoadHost();
        road.EnterField();
        var dairy = Units.FindBuilding(Dairy)!;
        // The starting amount is part of the test: one hourglass is used, so the server must hold
        // 2 - 1 = 1 at the end.
        Assert.Equal(2, GameInfo.Instance!._FunctionalObject.GetFunctionalObject(333)!.Amount);
        var screen = Open(road);
        Cell(screen, Dairy)._button!.Click();
        road.Step();
        var info = Assert.IsType<UIBuildingInfoByStorage>(Screens.GetUI(eUIType.BuildingInfoByStorage));
        Assert.True(info._contents!._reduceTimeGo!.ActiveSelf);
        Assert.True(info._contents._reduceTime!._button!.IsEnabled);
        road.Server.ClearReceivedRequests();

        info._contents._reduceTime._button.Click();
        road.Step();
        // The information popup gives way to the question, and the request goes out after OK is
        // pressed there.
        Assert.False(Screens.IsExistUI(eUIType.BuildingInfoByStorage));
        Assert.IsType<UIPopupQuestion>(Screens.GetUI(eUIType.Popup_Question))._contents!._okButton!._button!.Click();
        road.StepUntil(() => !dairy.IsRequest() && road.RoadIdle, "the time cut");
        Assert.Equal([UseProduceTimeReduce], road.Kinds);
        // After the cut the dairy is ready to collect.
        Assert.True(dairy.IsEnableProduce());
        Assert.Equal(1, Player(road).Farm.FunctionalObjects.Single(o => o.ObjectNo == 29001).Amount);
    }

    /// <summary>
    /// Reads the public _data field of whichever screen is open by reflection, so the caller need
    /// not know the screen's class. The result is null when the screen is not open, has no such
    /// field or holds data of another type.
    /// </summary>
    private static UIBaseData? ScreenProbeData(eUIType type) =>
        Screens.GetUI(type)?.GetType().GetField("_data")?.GetValue(Screens.GetUI(type)) as UIBaseData;
}
