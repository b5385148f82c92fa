/*
 * Plays the layout mode on the starter farm from the toolbar through to the server, comparing
 * client units, open screens and the server's stored state. Most tests call Enter, act through the
 * toolbar or an overlay, and then Settle so that requests and replies have passed before the
 * server is read. Moves made in the mode are kept on the client and reported when the toolbar's
 * end is pressed, while selling, storing and buying send their own requests. Question and offer
 * popups are answered by taking their open data and invoking the button's action through Press.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.LayoutMode;

/// <summary>
/// The layout mode on the starter farm over the real road against the local server: the toolbar's guard
/// and end, the category toggles, the placement and building overlays, the stored-buildings list, the
/// animal finder and the moving company.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LayoutModeRoadTests : IDisposable
{
    /// <summary>
    /// These are ids of single buildings on the starter farm, while the next line holds product
    /// numbers. Ids 11 and 12 appear below as bare numbers; they are stored together with Fence.
    /// </summary>
    private const int Home = 1, PlantedField = 2, EmptyField = 3, Bakery = 5, Barn = 6, Fence = 10, InvisibleFence = 13, Road = 14, FlowerBed = 15;
    private const int Bench = 23204, WoodenFence = 23001, Dairy = 20202, StoneWall = 20270, GardenStatue = 20271, AllMapsFlowerBed = 20961;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question, eUIType.Popup_Select_Goods);

    public LayoutModeRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-layout");
        _ = GameInfo.Instance!;
    }

    public void Dispose() => _road.Dispose();

    private static UnitManager Units => UnitManager.Instance;

    private static UIManager UI => UIManager.Instance;

    private static eFieldState State => GameInfo.Instance!._FieldState.GetState();

    /// <summary>
    /// The server's own player, looked up on each read: changes made here reach the client only
    /// through a reply.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>
    /// The short run comes first to give work that begins on a later frame the chance to send its
    /// requests before the wait for idle.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    /// <summary>
    /// Gives the form fields of the requests of one kind in the order received, or an empty list
    /// when there were none.
    /// </summary>
    private List<FormFields> Received(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    /// <summary>
    /// Accepts derived screens too, which is how UIRedesignAdd serves for both the building and the
    /// animal overlay.
    /// </summary>
    private static T Screen<T>(eUIType type) where T : UIBase => Assert.IsAssignableFrom<T>(UI.GetUI(type));

    /// <summary>Enters the mode as the main menu's button does.</summary>
    private static UIRedesign Enter()
    {
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.Redesign);
        UI.OpenPopup(eUIType.Redesign);
        return Screen<UIRedesign>(eUIType.Redesign);
    }

    /// <summary>Drags a building to a tile as the drag component does: it may stay only where the map lets it.</summary>
    private static void MoveTo(UnitBuilding building, float x, float y)
    {
        building.DragStart();
        building.Drag(Utils.TileToLocalPos(new Vector2(x, y)));
        // The verdict is set between the drag and its end, so the drag ends knowing whether the
        // spot is allowed. On a taken tile the building is left with its move flag off.
        building.SetMoveEnable(building.GetMapTileState(building._TilePosition) == eMapTileState.Enable_Use);
        building.DragEnd();
    }

    /// <summary>The first tile, row by row, where the building may stand (its own footprint lifted while looking).</summary>
    private static Vector2 FreeTile(UnitBuilding building, int fromX = 0)
    {
        // The building's own footprint would make its present tiles look taken, so it is lifted
        // for the search.
        building.RemoveTileInfo(building._TilePosition);
        try
        {
            // Goes through 80 × 80 tiles with x running fastest, so the lowest row wins; fromX
            // leaves out the columns to its left.
            for (int y = 0; y < 80; y++)
                for (int x = fromX; x < 80; x++)
                    if (building.GetMapTileState(new Vector2(x, y)) == eMapTileState.Enable_Use) return new Vector2(x, y);
        }
        finally
        {
            // The finally block puts the footprint back also when the loop returns early. The
            // search only asks the map and moves nothing, so the position is still the one lifted.
            building.AddTileInfo(building._TilePosition);
        }
        // Fails loudly, so that a full map is not mistaken for a fault in the behaviour under
        // test.
        throw new InvalidOperationException("No free tile.");
    }

    private static void MoveToFree(UnitBuilding building, int fromX = 0)
    {
        var tile = FreeTile(building, fromX);
        MoveTo(building, tile.X, tile.Y);
    }

    /// <summary>
    /// Runs the button's action with the data its popup was opened with, and does nothing when
    /// either is missing. It does not close the popup itself.
    /// </summary>
    private static void Press(UIPopupButton? button, UIBaseData data) => button?._action?.Invoke(data);

    [Fact]
    public void A_building_on_an_invalid_spot_blocks_every_tool_and_the_end_then_the_end_reports_only_what_moved()
    {
        var toolbar = Enter();
        var bakery = Units.FindBuilding(Bakery)!;
        // The house's own tile is certainly taken, which makes this an invalid spot.
        MoveTo(bakery, Units.FindBuilding(Home)!._TilePosition.X, Units.FindBuilding(Home)!._TilePosition.Y);
        Assert.False(bakery.GetMoveEnable());

        // Each of the five handlers should do nothing while the bakery stands wrongly: the mode
        // stays open, no tool screen appears, the fence toggle stays active and none of the listed
        // requests goes out.
        toolbar.OnClickEnd();
        toolbar.OnClickInventory();
        toolbar.OnClickFindAnimal();
        toolbar.OnClickSkill();
        toolbar.OnClickFence();
        Settle();
        Assert.True(UI.IsExistUI(eUIType.Redesign));
        Assert.Equal(eFieldState.Redesign, State);
        Assert.False(UI.IsExistUI(eUIType.Redesign_Find_Animal) || UI.IsExistUI(eUIType.Redesign_Inventory) || UI.IsExistUI(eUIType.Popup_Select_Goods));
        Assert.True(toolbar.GetActiveItem(UIRedesign.eActiveType.fence)!._active);
        Assert.DoesNotContain(_road.Kinds, k => k is eProtocol.SetBuildingsPos or eProtocol.SetAnimalsPos or eProtocol.GetInventory);

        MoveToFree(bakery);
        Assert.True(bakery.GetMoveEnable());
        // Taken before the end, to be compared with what the server stores afterwards.
        var sent = UnitManager.GetServerPosition(bakery);
        toolbar.OnClickEnd();
        Settle();

        var buildings = Assert.Single(Received(eProtocol.SetBuildingsPos));
        // Only the moved bakery, id 5, is named. The animal report goes out as well, though no
        // animal moved, and its list is empty.
        Assert.Equal(["5"], buildings.GetList("BuildingID"));
        var animals = Assert.Single(Received(eProtocol.SetAnimalsPos));
        Assert.Empty(animals.GetList("AnimalID"));
        var kinds = _road.Kinds.ToList();
        // The buildings' positions must arrive before the animals'.
        Assert.True(kinds.IndexOf(eProtocol.SetBuildingsPos) < kinds.IndexOf(eProtocol.SetAnimalsPos));
        Assert.False(UI.IsExistUI(eUIType.Redesign));
        Assert.Equal(eFieldState.Normal, State);
        Assert.Equal((sent.X, sent.Y), (Server.Farm.Buildings[Bakery].PosX, Server.Farm.Buildings[Bakery].PosY));
    }

    [Fact]
    public void Ending_without_moves_sends_no_building_report_and_an_empty_animal_report()
    {
        Enter().OnClickEnd();
        Settle();
        Assert.Empty(Received(eProtocol.SetBuildingsPos));
        Assert.Empty(Assert.Single(Received(eProtocol.SetAnimalsPos)).GetList("AnimalID"));
    }

    [Fact]
    public void The_fence_toggle_hides_fences_and_roads_graphic_and_touch_together_but_not_the_turtle_head_and_the_end_shows_them()
    {
        // Adds a product whose function is fence but which the toggle must leave alone, so
        // function kind by itself does not decide what is hidden.
        BuildingRows.Add(21006, eUnitFunctionType.fence, size: 11, limit: 1);
        var turtle = Units.CreateBuilding(WorldFixture.Building(900, 21006, 30, 30))!;
        var toolbar = Enter();
        var hidden = new[] { Fence, InvisibleFence, Road }.Select(id => Units.FindBuilding(id)!).ToList();

        toolbar.OnClickFence();
        var item = toolbar.GetActiveItem(UIRedesign.eActiveType.fence)!;
        Assert.Equal((false, UIRedesign.DeactiveSprite), (item._active, item._background!.SpriteName));
        Assert.False(item._activeIcon!.GameObject.ActiveSelf);
        Assert.True(item._deactiveIcon!.GameObject.ActiveSelf);
        // The collider's object is the part that takes touches, so it has to go off together with
        // the graphic.
        foreach (var unit in hidden) Assert.False(unit._ColliderBox!._go!.ActiveSelf);
        // The turtle and the bakery are the counter-check: a toggle that switched off too much
        // would fail here.
        Assert.True(turtle._ColliderBox!._go!.ActiveSelf);
        Assert.True(Units.FindBuilding(Bakery)!._ColliderBox!._go!.ActiveSelf);

        // The animal toggle is left off from here on, so the final check can pass only if ending
        // the mode shows the animals again.
        toolbar.OnClickAnimal();
        Assert.All(Units.GetAnimalList(), a => Assert.False(a._ColliderBox!._go!.ActiveSelf));
        toolbar.OnClickFence();
        Assert.Equal((true, UIRedesign.ActiveSprite), (item._active, item._background!.SpriteName));
        foreach (var unit in hidden) Assert.True(unit._ColliderBox!._go!.ActiveSelf);
        Assert.True(turtle._ColliderBox!._go!.ActiveSelf);

        toolbar.OnClickEnd();
        Settle();
        Assert.All(Units.GetAnimalList(), a => Assert.True(a._ColliderBox!._go!.ActiveSelf));
    }

    /// <summary>
    /// Columns: animal or building, restore kind, whether the layout mode was entered first, the
    /// request that confirming must send, and whether the field state is still AddBuilding right
    /// after confirming. Where the last is false, confirming returns at once to the state from
    /// before.
    /// </summary>
    public static TheoryData<bool, eRestoreType, bool, eProtocol, bool> AddKinds => new()
    {
        { false, eRestoreType.shop, true, eProtocol.BuyBuilding, true },
        { false, eRestoreType.shop, false, eProtocol.BuyBuilding, true },
        { false, eRestoreType.take_out, true, eProtocol.UseInventory, true },
        { false, eRestoreType.take_out_storage, true, eProtocol.GetProduceBuildingStorage, false },
        { false, eRestoreType.take_out_greenHouse, false, eProtocol.GetGreenHouse, false },
        { false, eRestoreType.take_out_inven, true, eProtocol.SetInventoryBuildingPos, false },
        { true, eRestoreType.shop, false, eProtocol.BuyAnimal, true },
        { true, eRestoreType.take_out, true, eProtocol.UseInventory, true },
        { true, eRestoreType.take_out_restroom, false, eProtocol.GetTownRestRoomStorage, true },
        { true, eRestoreType.take_out_flamingo, true, eProtocol.GetFlamingoStorage, true },
    };

    /// <summary>
    /// Sets the adding state and creates a unit of the given kind, an animal or a bench. No popup
    /// is opened by name here, yet the placement overlay is up when it returns.
    /// </summary>
    private Unit? Add(bool animal, eRestoreType kind)
    {
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.AddBuilding);
        Unit? unit = animal ? Units.CreateRestoreAnimal(kind, 10001, 1, eUnitFunctionType.storage_animal) : Units.CreateRestoreBuilding(kind, Bench, 1);
        Assert.NotNull(unit);
        unit!.SetPosition(new Vector2(34, 34));
        // The flag is set by hand without asking the map, so that confirm is enabled whatever
        // stands on the tile.
        unit.SetMoveEnable(true);
        return unit;
    }

    [Theory]
    [MemberData(nameof(AddKinds))]
    public void The_placement_overlay_exits_and_confirms_by_restore_kind(bool animal, eRestoreType kind, bool inMode, eProtocol protocol, bool keepsMode)
    {
        var type = animal ? eUIType.RedesignAdd_Animal : eUIType.RedesignAdd_Building;
        if (inMode) Enter();
        // Leaving the overlay must lead back to where the placement started: the layout mode if it
        // was entered, the normal state otherwise.
        var back = inMode ? eFieldState.Redesign : eFieldState.Normal;

        var unit = Add(animal, kind)!;
        var overlay = Screen<UIRedesignAdd>(type);
        Assert.True(overlay._confirm!.IsEnabled);
        overlay.OnClickExit();
        Assert.Equal(back, State);
        Assert.False(UI.IsExistUI(type));
        // For these three kinds exit keeps the building in the client's list and only switches its
        // object off; for the others the unit leaves the list.
        bool hidden = kind is eRestoreType.take_out_storage or eRestoreType.take_out_greenHouse or eRestoreType.take_out_inven;
        if (unit is UnitBuilding building) Assert.Equal(hidden, Units._unitBuildingList.Contains(building));
        else Assert.DoesNotContain((UnitAnimal)unit, Units._unitAnimalList);
        if (hidden) Assert.False(unit.GameObject.ActiveSelf);

        // Exit ended the first placement, so confirming needs a new unit.
        Add(animal, kind);
        Screen<UIRedesignAdd>(type).OnClickConfirm();
        Assert.False(UI.IsExistUI(type));
        // Checked before Settle, so this is the state right after the tap, with the request not
        // yet waited for.
        Assert.Equal(keepsMode ? eFieldState.AddBuilding : back, State);
        Settle();
        Assert.Contains(protocol, _road.Kinds);
    }

    [Fact]
    public void Confirm_follows_the_spot_while_a_new_building_is_dragged_and_rotated()
    {
        Enter();
        var bench = Add(false, eRestoreType.take_out) as UnitBuilding;
        var overlay = Screen<UIRedesignAdd_Building>(eUIType.RedesignAdd_Building);
        var bakery = Units.FindBuilding(Bakery)!;
        // Dropping the bench on the bakery turns confirm off, and moving it to a free tile turns
        // it on again.
        MoveTo(bench!, bakery._TilePosition.X, bakery._TilePosition.Y);
        Assert.False(overlay._confirm!.IsEnabled);
        MoveToFree(bench!);
        Assert.True(overlay._confirm.IsEnabled);

        // The 2 × 3 bakery turned is 3 × 2: it then covers the fence put beside it.
        MoveToFree(bakery);
        var at = bakery._TilePosition;
        var size = bakery.GetUnitSizeByDirection();
        // A square building covers the same tiles after turning, and the test would then prove
        // nothing.
        Assert.NotEqual(size.X, size.Y);
        var fence = Units.FindBuilding(Fence)!;
        // Puts the fence on a tile only the turned building covers. With a size of 2 × 3 it goes
        // to x + 3 - 1 = x + 2, just beside the present columns x and x + 1 but inside the turned
        // ones; the other branch mirrors this in y.
        if (size.X < size.Y) MoveTo(fence, at.X + size.Y - 1, at.Y);
        else MoveTo(fence, at.X, at.Y + size.X - 1);
        // The fence must stand validly first, so that the rotation alone causes the clash.
        Assert.True(fence.GetMoveEnable());
        UI.ClosePopup(eUIType.RedesignAdd_Building);
        UI.OpenPopup(eUIType.RedesignFunction, new UIPopupProductInfoData { _productNo = bakery._ProductNo, _productID = Bakery });
        var function = Screen<UIRedesignFunction>(eUIType.RedesignFunction);
        Assert.True(bakery.GetMoveEnable());
        function.OnClickRotate();
        // Rotating tests the new footprint at the same place, finds the fence there and turns off
        // both the move flag and the confirm button.
        Assert.False(bakery.GetMoveEnable());
        Assert.Equal(bakery.GetMoveEnable(), function._confirm!.IsEnabled);
    }

    public static TheoryData<string, bool, bool, bool, bool, bool, bool> FunctionCases => new()
    {
        // case: sell, store shown, store, production store shown, production store, store all
        { "planted field", false, true, false, false, false, false },
        { "empty field", false, true, true, false, false, false },
        { "storable, no production storage", true, false, true, true, false, false },
        { "storable, storage free", true, false, true, true, true, false },
        { "storable, storage full", true, false, true, true, false, false },
        { "functional", false, true, false, false, false, false },
        { "animal storage on the farm", false, true, false, false, false, false },
        { "animal storage elsewhere", true, true, false, false, false, false },
        { "ordinary", true, true, false, false, false, false },
        { "road", true, true, true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(FunctionCases))]
    public void The_building_overlay_sets_its_buttons_by_function_kind(string what, bool sell, bool storeShown, bool store, bool storageShown, bool storage, bool storeAll)
    {
        // The storable cases fall to the last arm and all use the bakery; what sets them apart is
        // the setup that follows.
        int id = what switch
        {
            "planted field" => PlantedField,
            "empty field" => EmptyField,
            "functional" => Home,
            "animal storage on the farm" or "animal storage elsewhere" => Barn,
            "ordinary" => 7,
            "road" => Road,
            _ => Bakery,
        };
        if (what == "ordinary") Units.CreateBuilding(WorldFixture.Building(7, 21001, 34, 34));
        // Building 8 is the production storage: without it the bakery's storage button is shown
        // but disabled.
        if (what is "storable, storage free" or "storable, storage full") Units.CreateBuilding(WorldFixture.Building(8, 20206, 40, 40));
        // With both capacities at 0 there is no room left, so the storage building exists and its
        // button is still disabled.
        if (what == "storable, storage full") CharInfo.Instance._Storage.GoldProduceBuildingStorage = CharInfo.Instance._Storage.CashProduceBuildingStorage = 0;
        // The barn can be sold only when the farm is not the map being visited, so this case moves
        // the visit to the beach.
        if (what == "animal storage elsewhere") CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        Enter();
        var building = Units.FindBuilding(id)!;
        UI.OpenPopup(eUIType.RedesignFunction, new UIPopupProductInfoData { _productNo = building._ProductNo, _productID = id });
        var overlay = Screen<UIRedesignFunction>(eUIType.RedesignFunction);

        // The storage button counts as available only when it is both shown and enabled, so a
        // hidden button reads false whatever its enabled flag says.
        Assert.Equal(
            (sell, storeShown, store, storageShown, storage, storeAll),
            (overlay._sell!.IsEnabled, overlay._storageNormal!.GameObject.ActiveSelf, overlay._storageNormal.IsEnabled,
                overlay._storageBuilding!.GameObject.ActiveSelf, overlay._storageBuilding.GameObject.ActiveSelf && overlay._storageBuilding.IsEnabled, overlay._storageAll!.IsEnabled));
    }

    [Fact]
    public void Selling_storing_and_storing_all_from_the_building_overlay_reach_the_server_and_deselect()
    {
        Enter();
        var fence = Units.FindBuilding(Fence)!;
        // Marks the fence as the selected unit. Its return to the normal restore type below is how
        // the test sees that it was deselected.
        fence.SetRestoreType(eRestoreType.redesign);
        UI.OpenPopup(eUIType.RedesignFunction, new UIPopupProductInfoData { _productNo = fence._ProductNo, _productID = Fence });
        Screen<UIRedesignFunction>(eUIType.RedesignFunction).OnClickStorageAll();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Contains("Wooden Fence", question._message);
        Press(question._okButton, question);
        // Press only runs the action, so the question is closed here.
        UI.ClosePopup(eUIType.Popup_Question);
        Assert.False(UI.IsExistUI(eUIType.RedesignFunction));
        Assert.Equal(eRestoreType.normal, fence._BuildingInfo._RestoreType);
        Settle();
        // The fence may go into the production-building storage here, so the batch is that storage's.
        var stored = Received(eProtocol.SetInventorys).Concat(Received(eProtocol.SetProduceBuildingStorage)).Single();
        // Storing all from one fence sends every wooden fence in a single request. The ids are
        // sorted because their order in the request does not matter here.
        Assert.Equal(["10", "11", "12"], stored.GetList("BuildingID").Order());

        var bakery = Units.FindBuilding(Bakery)!;
        UI.OpenPopup(eUIType.RedesignFunction, new UIPopupProductInfoData { _productNo = bakery._ProductNo, _productID = Bakery });
        Screen<UIRedesignFunction>(eUIType.RedesignFunction).OnClickSell();
        question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The question must name the price of the bakery's current detail data, written with
        // commas.
        Assert.Contains(Utils.SetCommaString(bakery.GetBuildingDetailData()!.SellGold), question._message);
        Press(question._okButton, question);
        Settle();
        Assert.Single(Received(eProtocol.SellBuilding));
        Assert.False(Server.Farm.Buildings.ContainsKey(Bakery));
    }

    [Fact]
    public void The_stored_buildings_list_shows_what_may_be_placed_searches_exactly_and_keeps_its_search_when_shown_again()
    {
        var toolbar = Enter();
        toolbar.OnClickInventory();
        Settle();
        var list = Screen<UIRedesignInventory>(eUIType.Redesign_Inventory);
        // The stored decorations, then the starter inventory's buildings the farm may take (no coins, none above the level, the animal points or the count).
        int[] placeable = [Bench, WoodenFence, Dairy, StoneWall, GardenStatue, AllMapsFlowerBed];
        // The sequence is compared in order, so the sorting of the list counts as well as its
        // content.
        Assert.Equal(placeable, list._searchList.Select(e => e.ProductNo));

        // Colour tags typed into the search are ignored, so this finds the bench, whereas the
        // lower-case text below finds nothing: case matters.
        list._search!.SetText("[ff0000]Bench[-]", notify: true);
        Assert.Equal([Bench], list._searchList.Select(e => e.ProductNo));
        list._search.SetText("bench", notify: true);
        Assert.Empty(list._searchList);
        // An empty result must also hide the recycled rows, or old entries would stay on show.
        Assert.All(list._wrapContent!.Items, i => Assert.False(i.GameObject.ActiveSelf));
        list._search.SetText(string.Empty, notify: true);
        Assert.Equal(placeable, list._searchList.Select(e => e.ProductNo));
        // Clearing the search also brings the list back to its start.
        Assert.Equal(0f, list._panel!.ClipOffset.X);
        // Part of a name is enough: Fence finds the Wooden Fence.
        list._search.SetText("Fence", notify: true);
        var row = list._wrapContent.Items.Select(i => i.GameObject.GetComponent<UIWrapRedesignInvenItem>()!).First(r => r.GameObject.ActiveSelf);
        Assert.Equal("x1,234", row._contents._amount!.Text);

        row.OnClickItem();
        Assert.Equal(eFieldState.AddBuilding, State);
        // Picking an item starts its placement and hides the list. The screen stays open, which is
        // what lets it keep its search.
        Assert.True(UI.IsExistUI(eUIType.Redesign_Inventory));
        Assert.False(list.GameObject.ActiveSelf);
        var placed = Units.FindBuilding(eRestoreType.take_out)!;
        Assert.Equal(WoodenFence, placed._ProductNo);
        Screen<UIRedesignAdd>(eUIType.RedesignAdd_Building).OnClickExit();

        // Changed on the server only, so the x5 below proves that opening the list again fetches
        // the inventory anew.
        Server.Farm.Inventory.Single(i => i.ProductNo == WoodenFence).Amount = 5;
        toolbar.OnClickInventory();
        Settle();
        Assert.Same(list, UI.GetUI(eUIType.Redesign_Inventory));
        Assert.True(list.GameObject.ActiveSelf);
        Assert.Equal("Fence", list._searchStr);
        row = list._wrapContent.Items.Select(i => i.GameObject.GetComponent<UIWrapRedesignInvenItem>()!).First(r => r.GameObject.ActiveSelf);
        Assert.Equal("x5", row._contents._amount!.Text);
    }

    [Fact]
    public void The_finder_lists_confirmed_animals_by_kind_and_level_and_a_sent_animal_keeps_its_new_place_on_the_server()
    {
        int daisy = World.StarterField.AnimalId("Daisy"), clover = World.StarterField.AnimalId("Clover"), pip = World.StarterField.AnimalId("Pip");
        int hazel = World.StarterField.AnimalId("Hazel"), pepper = World.StarterField.AnimalId("Pepper");
        // Levels 3, 2 and 1 for Clover, Hazel and Daisy account for the end of the expected order,
        // where the higher level comes first.
        Units.FindAnimal(daisy)!._Level = 1;
        Units.FindAnimal(clover)!._Level = 3;
        Units.FindAnimal(hazel)!._Level = 2;
        var toolbar = Enter();
        // Creates an animal from the shop and closes its overlay without confirming. The finder
        // must not list it, so just the five ids below are expected.
        Units.CreateRestoreAnimal(eRestoreType.shop, 10003, 1, eUnitFunctionType.storage_animal);
        Screen<UIRedesignAdd>(eUIType.RedesignAdd_Animal).OnClose();
        toolbar.OnClickFindAnimal();
        var finder = Screen<UIRedesignFindAnimal>(eUIType.Redesign_Find_Animal);
        Assert.Equal([pepper, pip, clover, hazel, daisy], finder._searchList.Select(a => a._ProductID));

        // With nothing selected, sending must not open the question.
        finder.OnClickSend();
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        var cow = Units.FindAnimal(pip)!;
        finder.OnClickItem(cow);
        // Selecting marks exactly one row, and the next line makes sure it is Pip's.
        Assert.Equal(1, finder._items.Count(i => i._contents._backGround!.SpriteName == UIWrapRedesignFindAnimalItem.SelectSprite));
        Assert.Equal(UIWrapRedesignFindAnimalItem.SelectSprite, finder._items.Single(i => i._animalID == pip)._contents._backGround!.SpriteName);
        finder.OnClickSend();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The question carries the id of the building the animal will be sent to.
        Assert.Equal(Barn, question._productID);
        Press(question._okButton, question);
        Assert.False(UI.IsExistUI(eUIType.Redesign_Find_Animal));
        // The flag marks the animal as moved, which is why the end reports Pip and no other
        // animal.
        Assert.True(cow._moveAnimal);
        // Read after the animal was sent and before the end, for comparison with the server's
        // record.
        var place = UnitManager.GetServerPosition(cow);

        toolbar.OnClickEnd();
        Settle();
        Assert.Equal([pip.ToString(System.Globalization.CultureInfo.InvariantCulture)], Assert.Single(Received(eProtocol.SetAnimalsPos)).GetList("AnimalID"));
        Assert.Equal((place.X, place.Y), (Server.Farm.Animals[pip].PosX, Server.Farm.Animals[pip].PosY));
    }

    [Fact]
    public void The_moving_company_is_offered_for_crowns_only_and_clears_fences_and_roads_and_a_refusal_changes_nothing()
    {
        var toolbar = Enter();
        // Emptied on the server, so the purchase at 5 crowns is refused there. The fence must then
        // still stand on both sides.
        Server.Member.Crown = 0;
        toolbar.OnClickSkill();
        var offer = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        // The price is 5 crowns, and gold carries the marker for a currency that is not offered.
        Assert.Equal((5, GoodsBase.NotOffered), (offer._goods!._crown, offer._goods._gold));
        Press(offer._button1, offer);
        Settle();
        Assert.Single(Received(eProtocol.BuySkill));
        Assert.True(Units.IsExistBuilding(Fence));
        Assert.True(Server.Farm.Buildings.ContainsKey(Fence));

        Server.Member.Crown = 20;
        // The first offer's data is used again; only the server's balance has changed in between.
        Press(offer._button1, offer);
        Settle();
        // Index 1 is the second purchase, as the refused one was also received and sits at 0.
        var skill = Received(eProtocol.BuySkill)[1];
        Assert.Equal(UIRedesign.MovingCompanySkill, skill.GetInt("SkillNo"));
        // Fences, the road and the flower bed must all disappear on the client and on the server,
        // while the bakery stays as the counter-check.
        int[] moved = [Fence, 11, 12, InvisibleFence, Road, FlowerBed];
        Assert.All(moved, id => Assert.False(Units.IsExistBuilding(id)));
        Assert.All(moved, id => Assert.False(Server.Farm.Buildings.ContainsKey(id)));
        Assert.True(Units.IsExistBuilding(Bakery));
        // 20 - 5 = 15 crowns, and the client's balance must agree with the server's.
        Assert.Equal((15, 15), (Server.Member.Crown, CharInfo.Instance._Goods.Crown));
    }
}
