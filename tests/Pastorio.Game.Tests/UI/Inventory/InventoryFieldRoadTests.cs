/*
 * Plays the inventory from the main menu through to the local server and back. The constructor
 * builds the field, logs in and loads what the lists depend on; TapInventory then fetches and
 * shows the screen, and a test picks an entry by its inventory id. Requests are answered only as
 * the harness is stepped, so Settle or StepUntilIdle has to come before a result is read. Results
 * are compared in up to three places: the screen's own list, the requests the server received and
 * the server's player state. GameInfo, UIManager, UnitManager and CharInfo are reached through
 * static instances, so the tests depend on the shared engine collection to run one after another.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Inventory;

/// <summary>
/// A new player's inventory on the starter farm against the local server, opened from the main menu: what
/// each screen and sub tab lists, an animal and a decoration taken out onto the map and confirmed, and an
/// egg sent to the hatchery; each time the next inventory tap shows the hidden screen again, refreshed.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class InventoryFieldRoadTests : IDisposable
{
    /// <summary>
    /// This class only looks these numbers up and adds none of them to the inventory, so a change
    /// to what a new player starts with changes the expected lists below.
    /// </summary>
    private const int SpottedEgg = 10902, Cow = 10002, GoldenRam = 10103, ChickenEgg = 10901, MoonMelonSeed = 10916, SparkleEffect = 68001;
    private const int Dairy = 20202, StoneWall = 20270, GardenStatue = 20271, ShellPath = 20272, ToyDrum = 20273, ZooPathTile = 20274, FriendshipTotem = 20275;
    private const int FlowerBed = 20961, FestivalCoin = 20278, GoldCoinPouch = 20279, Flour = 100001, Sugar = 100002, Milk = 100003, Cinnamon = 101001, Vanilla = 101002, Pancake = 110006, ApplePie = 110016;
    private const int PancakeRecipe = 120006, AnimalGiftBox = 240006, TownGiftBox = 240016, LuckyClover = 230006;
    private const int Bench = 23204, WoodenFence = 23001, StarterFlowerBed = 23201, Lantern = 23202, Palm = 23205, GoldCoin = 29101;

    private readonly RoadHarness _road = new();

    public InventoryFieldRoadTests()
    {
        // The field is built on the harness's host before the login, and the login comes before
        // the requests below, which are made for that player.
        StarterField.Build(_road.Host);
        _road.LoginAs("account-inventory-field");
        GameInfo game = GameInfo.Instance!;
        game.Init();
        // What the loading road fills before the farm: masteries, collections and the shop's products.
        game._AnimalMastery.Update(_road.Call<Response_GetAnimalMastery>(new Request_GetAnimalMastery())!.MasteryData, popup: false);
        // These records feed the sort order: an animal without mastery counts as unregistered and
        // a tagged shop product as an event item, so leaving a reply out would move entries in the
        // expected lists.
        game._CookingMastery.Update(_road.Call<Response_GetCookingMastery>(new Request_GetCookingMastery())!.CookingMasteryData);
        var objects = _road.Call<Response_GetObjectCollection>(new Request_GetObjectCollection())!;
        // The collection list is set up first, then the server's reply is laid over it.
        game._ObjectMastery.InitCollectionList();
        game._ObjectMastery.Update(objects.ObjectMastery);
        game._Shop.SetList(_road.Call<Response_GetProductInfo>(new Request_GetProductInfo())!.ProductInfo);
        UI.OpenPopup(eUIType.MainMenu_New);
    }

    public void Dispose() => _road.Dispose();

    private static UIManager UI => UIManager.Instance;

    private static UnitManager Units => UnitManager.Instance;

    private static eFieldState State => GameInfo.Instance!._FieldState.GetState();

    /// <summary>
    /// Looked up anew on each use, so a test reads the server's present state; the account logged
    /// in by the constructor is expected to hold the store's first user number.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    private UIMainMenu Menu => Assert.IsType<UIMainMenu>(UI.GetUI(eUIType.MainMenu_New));

    /// <summary>
    /// Filtered from the whole log of the run and copied into a new list, so a count taken earlier
    /// does not grow with later requests.
    /// </summary>
    private List<FormFields> Received(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    private void Settle()
    {
        // Half a second is run first, so that work started by a timer or animation has begun
        // before the wait for idle; idle alone could be reached too early.
        _road.Run(0.5f);
        _road.StepUntilIdle();
    }

    /// <summary>The main menu's inventory button: the inventory fetched, then the screen of everything (or the hidden one again).</summary>
    private UIInventory_All TapInventory()
    {
        // Counted before the tap, because requests of earlier taps stay in the log and would
        // otherwise satisfy the wait.
        int fetched = Received(eProtocol.GetInventory).Count;
        Menu.OnClickInventory();
        // All three conditions are needed: a new fetch has reached the server, the road has no
        // work left, and the screen is active. A hidden screen still exists in UIManager, so
        // finding it there does not show that the tap has taken effect.
        _road.StepUntil(() => Received(eProtocol.GetInventory).Count > fetched && _road.RoadIdle && UI.GetUI(eUIType.Inventory_All) is { } s && s.GameObject.ActiveSelf);
        return Assert.IsType<UIInventory_All>(UI.GetUI(eUIType.Inventory_All));
    }

    /// <summary>Puts the unit being added on a free spot and confirms it, as the placement overlay's button does.</summary>
    private void PlaceAndConfirm(Unit unit, eUIType overlay)
    {
        // Position and move flag are set directly instead of by a drag, and both come before the
        // confirm that sends the request.
        unit.SetPosition(new Vector2(34, 34));
        unit.SetMoveEnable(true);
        Assert.IsAssignableFrom<UIRedesignAdd>(UI.GetUI(overlay)).OnClickConfirm();
        Settle();
    }

    /// <summary>
    /// Fails on two matching entries as well as on none, so a product split over two cells would be
    /// noticed.
    /// </summary>
    private static InvenAmountInfo Entry(UIInventory screen, int productNo) => Assert.Single(screen._itemList, e => e.ProductNo == productNo);

    /// <summary>
    /// Adds up the amounts over the matching server entries and gives 0 when there are none.
    /// </summary>
    private int Held(int productNo) => Server.Farm.Inventory.Where(i => i.ProductNo == productNo).Sum(i => i.Amount);

    /// <summary>
    /// Each list of a new player on the farm, in its sorted order: the event egg, then the unregistered (the
    /// cow; the wooden fence of an object collection), the legend ram, the egg, buildings, ingredients, gold
    /// and event coins, and everything else, each weight by product number downward; the slot cells last.
    /// </summary>
    public static TheoryData<UIInventory.eInvenTopCategory, eUIType, UIInventory.eInvenCategory, int[]> StarterLists => new()
    {
        { UIInventory.eInvenTopCategory.Animal, eUIType.Inventory_Animal, UIInventory.eInvenCategory.Animal_Tab1, [Cow, GoldenRam] },
        { UIInventory.eInvenTopCategory.Animal, eUIType.Inventory_Animal, UIInventory.eInvenCategory.Animal_Tab2, [SpottedEgg, 14080, 14079, 14078, 14077, ChickenEgg] }, // the hatchery's held eggs among them
        { UIInventory.eInvenTopCategory.Animal, eUIType.Inventory_Animal, UIInventory.eInvenCategory.Animal_Tab3, [MoonMelonSeed] },
        { UIInventory.eInvenTopCategory.Animal, eUIType.Inventory_Animal, UIInventory.eInvenCategory.Animal_Tab4, [SparkleEffect] },
        { UIInventory.eInvenTopCategory.Building, eUIType.Inventory_Building_Farm, UIInventory.eInvenCategory.Farm_Tab1, [WoodenFence, Bench, Lantern, StarterFlowerBed, FlowerBed, Dairy, GoldCoin] },
        { UIInventory.eInvenTopCategory.Building, eUIType.Inventory_Building_Farm, UIInventory.eInvenCategory.Farm_Tab2, [StoneWall] },
        { UIInventory.eInvenTopCategory.Building, eUIType.Inventory_Building_Farm, UIInventory.eInvenCategory.Farm_Tab3, [FriendshipTotem, GardenStatue] },
        { UIInventory.eInvenTopCategory.Cooking, eUIType.Inventory_Cooking, UIInventory.eInvenCategory.Cooking_Tab1, [Vanilla, Cinnamon, Milk, Sugar, Flour] },
        { UIInventory.eInvenTopCategory.Cooking, eUIType.Inventory_Cooking, UIInventory.eInvenCategory.Cooking_Tab2, [ApplePie, Pancake, 0, 0, 0, 0] },
        { UIInventory.eInvenTopCategory.Cooking, eUIType.Inventory_Cooking, UIInventory.eInvenCategory.Cooking_Tab3, [PancakeRecipe] },
        { UIInventory.eInvenTopCategory.Coin, eUIType.Inventory_Coin, UIInventory.eInvenCategory.Coin_Tab1, [TownGiftBox, AnimalGiftBox] },
        { UIInventory.eInvenTopCategory.Coin, eUIType.Inventory_Coin, UIInventory.eInvenCategory.Coin_Tab2, [GoldCoinPouch, FestivalCoin] },
        { UIInventory.eInvenTopCategory.Coin, eUIType.Inventory_Coin, UIInventory.eInvenCategory.Coin_Tab3, [LuckyClover] },
    };

    /// <summary>
    /// On the first farm tab 23001 leads although 23204 is larger, because the fence is
    /// unregistered. The buildings then fall from 23204 to 20202, and 29101 comes last in spite of
    /// its high number, because coins weigh after buildings. The four zeros after the two dishes
    /// are slot cells, which carry no product number.
    /// </summary>
    [Theory]
    [MemberData(nameof(StarterLists))]
    public void A_new_player_s_lists_hold_each_kind_on_its_tab_in_sort_order(UIInventory.eInvenTopCategory top, eUIType screen, UIInventory.eInvenCategory category, int[] expected)
    {
        TapInventory().OnChangeTopTab((int)top);
        var shown = Assert.IsAssignableFrom<UIInventory>(UI.GetUI(screen));
        // The last digit of the category's value is the sub tab's index, counted from 0.
        shown.OnChangeSubTab((int)category % 10);

        // The category is checked before the list, so a switch to the wrong tab is reported as
        // that and not as wrong contents.
        Assert.Equal(category, shown.GetInvenCategory());
        Assert.Equal(expected, shown._itemList.ConvertAll(e => e.ProductNo));
    }

    /// <summary>The other maps' building screens list what those maps may use, each on its sub tab.</summary>
    public static TheoryData<eMapType, eUIType, int[], int[], int[]> OtherMaps => new()
    {
        { eMapType.Beach, eUIType.Inventory_Building_Beach, [WoodenFence, Palm, FlowerBed, GoldCoin], [ShellPath], [] },
        { eMapType.Toy, eUIType.Inventory_Building_Toy, [FlowerBed], [], [ToyDrum] },
        { eMapType.Zoo, eUIType.Inventory_Building_Zoo, [WoodenFence, FlowerBed], [ZooPathTile, StoneWall], [] },
        { eMapType.Valley, eUIType.Inventory_Building_Valley, [WoodenFence, FlowerBed], [], [GardenStatue] },
        { eMapType.Turtle, eUIType.Inventory_Building_Turtle, [WoodenFence, FlowerBed], [StoneWall], [] },
    };

    [Theory]
    [MemberData(nameof(OtherMaps))]
    public void Each_map_s_building_screen_lists_the_starter_buildings_it_may_use(eMapType map, eUIType screen, int[] first, int[] second, int[] third)
    {
        UIInventory_All all = TapInventory();
        // The visited map is set before the top tab is changed, because the one Building tab opens
        // a different screen for each map. Only this value changes; the player does not travel
        // there.
        CharInfo.Instance.SetVisitMapType(map);
        all.OnChangeTopTab((int)UIInventory.eInvenTopCategory.Building);
        var shown = Assert.IsAssignableFrom<UIInventory_Building>(UI.GetUI(screen));

        // The place in this array is the sub tab's index, and an empty array means that the tab
        // must list nothing.
        int[][] tabs = [first, second, third];
        for (int tab = 0; tab < tabs.Length; tab++)
        {
            shown.OnChangeSubTab(tab);
            Assert.Equal(tabs[tab], shown._itemList.ConvertAll(e => e.ProductNo));
        }
    }

    /// <summary>The amount line of the starter's buildings on the farm: the reason in red where one may not be placed.</summary>
    public static TheoryData<int, string> FarmAmounts => new()
    {
        { Lantern, UIWrapInvenItem.Red("Level 10") },
        { FriendshipTotem, UIWrapInvenItem.Red("100 animal points") },
        { StarterFlowerBed, UIWrapInvenItem.Red("Not for this map") },
        { Palm, UIWrapInvenItem.Red("Not for this map") },
        { StoneWall, "x20" },
        { Cow, "x2" },
    };

    /// <summary>
    /// The flower bed shows that the list and the amount line are separate rules: the first farm
    /// tab lists it, yet its line says that it is not for this map. The cow, being no building,
    /// shows just its count.
    /// </summary>
    [Theory]
    [MemberData(nameof(FarmAmounts))]
    public void The_starter_s_cells_say_why_a_building_cannot_go_on_the_farm(int productNo, string amount)
    {
        // The entries are taken from the screen of everything, since the farm's own tabs do not
        // list the palm.
        UIInventory_All all = TapInventory();
        Assert.Equal(amount, UIWrapInvenItem.GetAmount(Entry(all, productNo), parked: false));
    }

    [Fact]
    public void An_animal_taken_out_stands_on_the_map_once_confirmed_and_the_next_tap_shows_the_inventory_again_with_one_less()
    {
        UIInventory_All all = TapInventory();
        InvenAmountInfo cow = Entry(all, Cow);
        Assert.Equal(2, cow.Amount);
        // The ids are copied before the placement, so that the one new id can be found afterwards
        // by taking these away.
        int[] before = [.. Server.Farm.Animals.Keys];

        all.SelectInventoryItem(cow.InventoryID);
        Assert.Equal(eFieldState.AddAnimal, State);
        // Taking an animal out hides the screen and does not close it; it must go on existing for
        // the next tap to show the same instance again.
        Assert.True(UI.IsExistUI(eUIType.Inventory_All));
        Assert.False(all.GameObject.ActiveSelf);
        // The unit already exists on the client at this point, while the server is asked only on
        // confirm.
        UnitAnimal placed = Units.GetRestoreAnimal(eRestoreType.take_out)!;
        Assert.Equal(Cow, placed._ProductNo);
        PlaceAndConfirm(placed, eUIType.RedesignAdd_Animal);

        // Exactly one request is allowed, so a confirm that sent two would fail here even if the
        // amounts came out right.
        Assert.Equal(Cow, Assert.Single(Received(eProtocol.UseInventory)).GetInt("ProductNo"));
        Assert.Equal(1, Held(Cow));
        int stood = Assert.Single(Server.Farm.Animals.Keys.Except(before));
        Assert.Equal(Cow, Server.Farm.Animals[stood].AnimalNo);
        // The unit that was being placed is now found under the id the server gave it, so it was
        // kept and not replaced by a second one.
        Assert.Same(placed, Units.FindAnimal(stood));
        // With a cow left, the next one waits to be placed; leaving it puts the field back.
        Assert.IsAssignableFrom<UIRedesignAdd>(UI.GetUI(eUIType.RedesignAdd_Animal)).OnClickExit();
        Assert.Equal(eFieldState.Normal, State);

        // The same instance is expected, so the amount of 1 below comes from a refreshed list and
        // not from a newly opened screen.
        Assert.Same(all, TapInventory());
        Assert.True(all.GameObject.ActiveSelf);
        Assert.Equal(1, Entry(all, Cow).Amount);
    }

    [Fact]
    public void A_decoration_taken_out_stands_on_the_farm_once_confirmed_and_the_stack_shrinks()
    {
        UIInventory_All all = TapInventory();
        // Counted beforehand because the farm already has buildings; only the growth by one is
        // checked.
        int buildings = Server.Farm.Buildings.Count;
        all.SelectInventoryItem(Entry(all, StoneWall).InventoryID);

        Assert.Equal(eFieldState.AddBuilding, State);
        Assert.False(all.GameObject.ActiveSelf);
        // Only the unit being taken out answers to this restore type, and it has no server id to
        // be looked up by until the confirm.
        UnitBuilding wall = Units.GetRestoreBuilding(eRestoreType.take_out)!;
        Assert.Equal(StoneWall, wall._ProductNo);
        PlaceAndConfirm(wall, eUIType.RedesignAdd_Building);

        Assert.Equal(StoneWall, Assert.Single(Received(eProtocol.UseInventory)).GetInt("ProductNo"));
        // The starter stack is 20, as the amount line x20 shows, so one wall placed leaves 19.
        Assert.Equal(19, Held(StoneWall));
        Assert.Equal(buildings + 1, Server.Farm.Buildings.Count);
        BuildingData stood = Assert.Single(Server.Farm.Buildings.Values, b => b.BuildingNo == StoneWall);
        Assert.Equal(stood.BuildingID, wall._ProductID); // the wall on the map is the building the server stood
        Assert.Same(wall, Units.FindBuilding(stood.BuildingID));
        // The null checks let the test go on whether or not the overlay is still open after the
        // confirm.
        UI.GetUI(eUIType.RedesignAdd_Building)?.GetComponent<UIRedesignAdd>()?.OnClickExit();

        Assert.Same(all, TapInventory());
        Assert.Equal(19, Entry(all, StoneWall).Amount);
    }

    [Fact]
    public void An_egg_opens_the_hatchery_on_its_tab_and_hides_the_inventory_which_the_next_tap_shows_again_refreshed()
    {
        UIInventory_All all = TapInventory();
        all.SelectInventoryItem(Entry(all, ChickenEgg).InventoryID);

        var shop = Assert.IsType<UIPopupShopData>(ScreenProbe.GetOpenData(eUIType.Shop_Animal_Hatch));
        Assert.Equal(UIShop.eShopCategory.Animal_Hatch, shop._shopCategory);
        Assert.True(UI.IsExistUI(eUIType.Inventory_All));
        Assert.False(all.GameObject.ActiveSelf);
        // An egg is not placed on the map, so the field must not have entered an adding state.
        Assert.Equal(eFieldState.Normal, State);
        UI.ClosePopup(eUIType.Shop_Animal_Hatch);

        // Changed on the server alone and under the farm's lock; the client can learn of the 7
        // only by fetching again, which proves that the next tap refreshes the hidden screen.
        lock (Server.Farm.Lock) Server.Farm.Inventory.Single(i => i.ProductNo == ChickenEgg).Amount = 7;
        Assert.Same(all, TapInventory());
        Assert.True(all.GameObject.ActiveSelf);
        Assert.Equal(7, Entry(all, ChickenEgg).Amount);
    }

    /// <summary>Presses OK on the use question the popup's use button asked, and waits for the reply.</summary>
    private UIPopupQuestionData AnswerYes()
    {
        // Fails if no question is open, so the popup's use button has to be pressed first.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The button's action is called directly with the question as its argument. The question
        // is returned so that a caller can check the amount that was asked about.
        question._okButton!._action!(question);
        _road.StepUntilIdle();
        return question;
    }

    /// <summary>
    /// Works only while the reward popup is open, so it is called after AnswerYes has waited for
    /// the reply.
    /// </summary>
    private static List<GoodsBase> RewardList() => Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward))._rewards!;

    [Fact]
    public void Two_pancakes_eaten_through_the_dish_popup_pay_twice_the_dish_and_two_mastery_points()
    {
        UIInventory_All all = TapInventory();
        all.SelectInventoryItem(Entry(all, Pancake).InventoryID);
        var cook = Assert.IsType<UIPopupUseCook>(UI.GetUI(eUIType.Popup_Use_Cook));
        // The amount starts at 1, so one press makes 2. At 100 gold and 10 experience a dish that
        // pays 200 and 20, and the 3 left over mean that 5 were held.
        cook.OnClickAmountUp();
        cook.OnClickUse();
        Assert.Equal(2, AnswerYes()._productAmount);

        Assert.Equal(2L, Assert.Single(Received(eProtocol.UseCooking)).GetLong("Amount"));
        List<GoodsBase> rewards = RewardList();
        Assert.Equal(200, rewards.Sum(r => r._gold));
        Assert.Equal(20, rewards.Sum(r => r._exp));
        Assert.Equal(3, Entry(all, Pancake).Amount);
        // Two dishes give two points, still within level 1; client and server are checked apart,
        // because each keeps its own record.
        Assert.Equal((1, 2), (GameInfo.Instance!._CookingMastery.GetMastery(Pancake)!.Lv, GameInfo.Instance._CookingMastery.GetMastery(Pancake)!.CurLvExp));
        Assert.Equal(2, Server.Mastery.Cooking.Single(m => m.CookingNo == Pancake).CurLvExp);
    }

    [Fact]
    public void The_animal_gift_box_shows_its_contents_and_once_opened_pays_its_gold_and_lists_the_sheep()
    {
        const int Sheep = 10003;
        UIInventory_All all = TapInventory();
        long gold = Server.Member.Gold;
        // The sheep must be missing at first, or finding it after the box is opened would prove
        // nothing.
        Assert.DoesNotContain(all._itemList, e => e.ProductNo == Sheep);
        all.SelectInventoryItem(Entry(all, AnimalGiftBox).InventoryID);
        var box = Assert.IsType<UIPopupUseGiftBox>(UI.GetUI(eUIType.Popup_Use_GiftBox));
        // The two lists are read in parallel: the first record is 500 gold without a product, the
        // second the sheep without gold.
        Assert.Equal([500, 0], box._goodsList.ConvertAll(g => g._gold));
        Assert.Equal([0, Sheep], box._goodsList.ConvertAll(g => g._productNo));
        box.OnClickUse();
        AnswerYes();

        Assert.Equal(AnimalGiftBox, Assert.Single(Received(eProtocol.UseGiftBox)).GetInt("GiftBoxNo"));
        List<GoodsBase> rewards = RewardList();
        Assert.Contains(rewards, r => r._gold == 500);
        Assert.Contains(rewards, r => r._productNo == Sheep && r._amount == 1);
        Assert.Equal(gold + 500, Server.Member.Gold);
        // The list of the screen that stayed open is read without a new tap, so the reply alone
        // must remove the box and add the sheep.
        Assert.DoesNotContain(all._itemList, e => e.ProductNo == AnimalGiftBox);
        Assert.Equal(1, Entry(all, Sheep).Amount);
        Assert.Equal(1, Held(Sheep));
    }

    [Fact]
    public void Four_gold_coins_cashed_through_their_popup_pay_their_sell_gold_and_the_event_coin_shows_its_text()
    {
        UIInventory_All all = TapInventory();
        long gold = Server.Member.Gold;
        all.SelectInventoryItem(Entry(all, GoldCoinPouch).InventoryID);
        var coins = Assert.IsType<UIPopupUseGoldCoin>(UI.GetUI(eUIType.Popup_Use_Gold_Coin));
        // Starting from 1, three presses make 4; at 1,000 gold each that pays 4,000 and leaves 1
        // of the 5 held.
        for (int i = 0; i < 3; i++) coins.OnClickAmountUp();
        coins.OnClickUse();
        Assert.Equal(4, AnswerYes()._productAmount);

        Assert.Equal(4L, Assert.Single(Received(eProtocol.SellInventoryProduct)).GetLong("Amount"));
        Assert.Equal(gold + 4000, Server.Member.Gold);
        Assert.Equal(1, Entry(all, GoldCoinPouch).Amount);

        // The event coin cannot be cashed: selecting it opens a plain alert with its name and text
        // and no amount to choose.
        all.SelectInventoryItem(Entry(all, FestivalCoin).InventoryID);
        var alert = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        Assert.Equal(("Festival Coin", "Trade festival coins at the festival stall while the festival lasts."), (alert._title, alert._message));
    }
}
