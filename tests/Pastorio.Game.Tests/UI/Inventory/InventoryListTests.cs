/*
 * Checks the inventory screens against small tables made for the purpose, without a server. The
 * constructor writes the shop rows, the player's level and slots, the registered animals, the
 * tagged shop product and the texts; a test then fills the inventory with Hold, opens a screen
 * with Open and reads its entries with Listed. That order matters, since the screens draw on
 * GameInfo and CharInfo, which are static and shared. Sort weights, row counts, amount lines and
 * backgrounds come from static methods and are tested without opening a screen.
 */
using Pastorio.Game.Tests.UI.Progression;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Inventory;

/// <summary>
/// The inventory screens on a headless engine with their real templates: sort weights, row ranges, which
/// entries each category screen and sub tab lists, the dishes list's slot cells, the sell button and the
/// cells' amount text.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class InventoryListTests : IDisposable
{
    private const int Cow = 10001, Legend = 10002, EventAnimal = 10003, Unregistered = 10005, Egg = 10901;
    private const int Bakery = 20201, FieldOnly = 20202, SandHouse = 20203, SeaDeco = 20204, ZooTile = 20205, Fence = 20206, Statue = 20207, Tile = 20208;
    private const int HighLevel = 20209, NoRoom = 20210, NeedsPoints = 20211, EventShopItem = 20212;
    /// <summary>
    /// NoRowBuilding is left out of the building table on purpose, to show what a building number
    /// without a row weighs.
    /// </summary>
    private const int EventCoin = 29501, ConvertCoin = 29502, GoldCoin = 29503, NoRowBuilding = 25555;
    private const int Ingredient = 100001, Dish1 = 110001, Dish2 = 110002, Recipe = 120001, GiftBox = 240001, Buff = 230001, Effect = 68001;

    private readonly QuestScreenFixture _fx = new();

    public InventoryListTests()
    {
        // Grade and category set the animals apart: grade 100 weighs as a legend, 50 as an event
        // animal and 1 as neither, while category 1000 makes an egg and 3000 puts an entry on the
        // third animal tab.
        Table<Pastorio.Data.DataTable.AnimalShop, Pastorio.Data.DataForm.AnimalShop>(
            new() { AnimalNo = Cow, Grade = 1 }, new() { AnimalNo = Legend, Grade = 100 }, new() { AnimalNo = EventAnimal, Grade = 50 },
            new() { AnimalNo = Unregistered, Grade = 1 }, new() { AnimalNo = Egg, Category = 1000 }, new() { AnimalNo = 10006, Category = 3000 });
        // The second argument decides the sub tab, and the named map flags decide where a building
        // may be used. The last three buildings before the coins' rows differ from a placeable one
        // by a single limit each, and function 5001 makes a gold coin, 5000 and 5005 event coins.
        Table<Pastorio.Data.DataTable.BuildingShop, Pastorio.Data.DataForm.BuildingShop>(
            Building(Bakery, 3, field: 1), Building(FieldOnly, 1, field: 1), Building(SandHouse, 1, sand: 1), Building(SeaDeco, 21, sea: 1),
            Building(ZooTile, 26, tile: 1), Building(Fence, 16, field: 1, zoo: 1), Building(Statue, 19, field: 1), Building(Tile, 26, field: 1),
            Building(HighLevel, 20, field: 1, memberLv: 30), Building(NoRoom, 20, field: 1, count: 0), Building(NeedsPoints, 20, field: 1, ap: 999),
            Building(EventShopItem, 20, field: 1), Building(EventCoin, 27, function: 5000), Building(ConvertCoin, 27, function: 5005), Building(GoldCoin, 27, function: 5001));
        // Level 10 is below HighLevel's 30, and 3 gold plus 2 cash slots give the 5 dish slots
        // that the cooking test counts on.
        CharInfo.Instance.UpdateCharInfo(new MemberData { Lv = 10, MaxGoldCookingStorage = 3, MaxCashCookingStorage = 2 });
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        // Unregistered is left out here, which is what gives it its weight. The egg is left out
        // too and still weighs as an egg, so being an egg comes before being unregistered.
        GameInfo.Instance!._AnimalMastery.Update([new AnimalMasteryInfo { AnimalNo = Cow, Lv = 1 }, new AnimalMasteryInfo { AnimalNo = Legend, Lv = 1 }, new AnimalMasteryInfo { AnimalNo = EventAnimal, Lv = 1 }]);
        // The tag alone moves this building to the front of the order; its table row is that of an
        // ordinary one.
        GameInfo.Instance._Shop.SetList([new ShopProductInfo { ProductNo = EventShopItem, Tag = 1 }]);
        // The placeholder is filled with the limit from the building's row, so 30 gives "From
        // Lv.30" and 999 gives "Needs 999 AP".
        Texts(Text(eTextCategory.Info, 13, 3, "Not here"), Text(eTextCategory.Info, 13, 4, "From Lv.{0}"), Text(eTextCategory.Info, 13, 10, "Needs {0} AP"));
    }

    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        // Hold writes into the shared GameInfo, so the inventory is emptied here or its entries
        // would be there for the next test.
        GameInfo.Instance?._Inventory.Clear();
        _fx.Dispose();
    }

    /// <summary>
    /// The defaults describe a building that the level 10 player could place but that no map allows
    /// yet; a caller names only the flag or limit that its case is about.
    /// </summary>
    private static Pastorio.Data.DataForm.BuildingShop Building(int no, int type, int field = 0, int sand = 0, int sea = 0, int zoo = 0, int tile = 0,
        int function = 1, int memberLv = 1, int count = 99, int ap = 0)
    {
        var row = new Pastorio.Data.DataForm.BuildingShop
        {
            BuildingNo = no, InventoryType = type, FunctionNo = function, Use_Field = field, Use_Sand = sand, Use_Sea = sea, Use_Zoo = zoo, Use_Tile = tile, AnimalPoint = ap,
        };
        row.LimitDataList.Add(new Pastorio.Data.DataForm.BuildingLimitData { MemberLv = memberLv, BuildCount = count });
        return row;
    }

    /// <summary>
    /// Replaces the whole inventory and has to run before the screen is opened. The ids start at
    /// 100, well away from the -1 and -2 that mark slot cells.
    /// </summary>
    private static void Hold(params int[] products)
    {
        var list = new List<InvenAmountInfo>();
        for (int i = 0; i < products.Length; i++) list.Add(new InvenAmountInfo { InventoryID = 100 + i, ProductNo = products[i], Amount = 5 });
        GameInfo.Instance!._Inventory.Init(list);
    }

    private T Open<T>(eUIType type, UIInventory.eInvenCategory? category = null) where T : UIInventory
    {
        // Without a category the screen gets no data at all and chooses its own first sub tab.
        UIManager.Instance.OpenPopup(type, category is { } c ? new UIPopupInventoryData { _invenCategory = c } : null);
        // The opened screen is given time to settle before its list is read.
        _fx.Settle();
        return Assert.IsAssignableFrom<T>(UIManager.Instance.GetUI(type));
    }

    private static List<int> Listed(UIInventory screen) => screen._itemList.ConvertAll(e => e.ProductNo);

    /// <summary>
    /// The cases show which rule wins: EventShopItem is a building but weighs by its shop tag, and
    /// 19999 has no table row yet still counts as an unregistered animal, while a building number
    /// without a row falls through to Other.
    /// </summary>
    [Theory]
    [InlineData(EventShopItem, UIInventory.eSortWeight.Shop_Event)]
    [InlineData(Unregistered, UIInventory.eSortWeight.Animal_Not_Registration)]
    [InlineData(Legend, UIInventory.eSortWeight.Animal_Legend)]
    [InlineData(EventAnimal, UIInventory.eSortWeight.Animal_Event)]
    [InlineData(Cow, UIInventory.eSortWeight.Animal_Other)]
    [InlineData(Egg, UIInventory.eSortWeight.Animal_Egg)]
    [InlineData(Bakery, UIInventory.eSortWeight.Building)]
    [InlineData(Ingredient, UIInventory.eSortWeight.Ingredient)]
    [InlineData(GoldCoin, UIInventory.eSortWeight.Gold_Coin)]
    [InlineData(EventCoin, UIInventory.eSortWeight.Event_Coin)]
    [InlineData(ConvertCoin, UIInventory.eSortWeight.Event_Coin)]
    [InlineData(Dish1, UIInventory.eSortWeight.Other)]
    [InlineData(NoRowBuilding, UIInventory.eSortWeight.Other)]
    [InlineData(19999, UIInventory.eSortWeight.Animal_Not_Registration)]
    public void A_product_weighs_by_the_first_rule_that_applies(int productNo, UIInventory.eSortWeight expected) =>
        Assert.Equal(expected, UIInventory.GetSortWeight(productNo));

    [Fact]
    public void The_list_sorts_by_weight_then_by_product_number_downward()
    {
        // Held in mixed order, so that the expected order can only come from the sort.
        Hold(Dish1, Cow, Bakery, Legend, Ingredient, Dish2, Unregistered, EventShopItem);

        UIInventory_All all = Open<UIInventory_All>(eUIType.Inventory_All);

        // The weights alone put 20212 first and 10005 before 10002; the number decides only
        // between equals, as with the dishes, where 110002 comes before 110001.
        Assert.Equal([EventShopItem, Unregistered, Legend, Cow, Bakery, Ingredient, Dish2, Dish1], Listed(all));
    }

    /// <summary>
    /// Two entries share a row and an odd one takes a row of its own: 5 entries fill 3 rows, so the
    /// last index is 2. The floor of 1 keeps two rows even for an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    public void The_rows_run_from_0_to_the_larger_of_1_and_half_the_entries_less_one(int entries, int lastRow) =>
        Assert.Equal(lastRow, UIInventory.GetMaxRow(entries));

    /// <summary>
    /// With 5 slots, 2 dishes leave 3 free cells and 5 leave none. At 7 the free count does not go
    /// below zero and no dish is cut off; the buy cell still closes the list.
    /// </summary>
    [Theory]
    [InlineData(2, "D D E E E B")]
    [InlineData(5, "D D D D D B")]
    [InlineData(7, "D D D D D D D B")]
    public void The_dishes_tab_lists_the_dishes_then_the_free_slots_then_one_buy_cell(int dishes, string expected)
    {
        var products = new int[dishes];
        for (int i = 0; i < dishes; i++) products[i] = Dish1 + i;
        Hold(products);

        UIInventory_Cooking cooking = Open<UIInventory_Cooking>(eUIType.Inventory_Cooking, UIInventory.eInvenCategory.Cooking_Tab2);

        // Slot cells are told apart by their inventory id, -1 for a free slot and -2 for the buy
        // cell; any other id is a held dish.
        Assert.Equal(expected, string.Join(' ', cooking._itemList.ConvertAll(e => e.InventoryID switch { -1 => "E", -2 => "B", _ => "D" })));
    }

    public static TheoryData<eUIType, eMapType, UIInventory.eInvenCategory, int[]> Categories => new()
    {
        { eUIType.Inventory_Building_Beach, eMapType.Beach, UIInventory.eInvenCategory.Beach_Tab1, [SandHouse] },
        { eUIType.Inventory_Building_Beach, eMapType.Beach, UIInventory.eInvenCategory.Beach_Tab3, [SeaDeco] },
        { eUIType.Inventory_Building_Zoo, eMapType.Zoo, UIInventory.eInvenCategory.Zoo_Tab2, [Fence] },
        { eUIType.Inventory_Building_Farm, eMapType.Farm, UIInventory.eInvenCategory.Farm_Tab1, [FieldOnly, Bakery] },
        { eUIType.Inventory_Building_Farm, eMapType.Farm, UIInventory.eInvenCategory.Farm_Tab2, [Fence] },
        { eUIType.Inventory_Building_Farm, eMapType.Farm, UIInventory.eInvenCategory.Farm_Tab3, [EventShopItem, NeedsPoints, NoRoom, HighLevel, Statue] },
        { eUIType.Inventory_Animal, eMapType.Farm, UIInventory.eInvenCategory.Animal_Tab1, [Cow] },
        { eUIType.Inventory_Animal, eMapType.Farm, UIInventory.eInvenCategory.Animal_Tab2, [Egg] },
        { eUIType.Inventory_Animal, eMapType.Farm, UIInventory.eInvenCategory.Animal_Tab3, [10006] },
        { eUIType.Inventory_Animal, eMapType.Farm, UIInventory.eInvenCategory.Animal_Tab4, [Effect] },
        { eUIType.Inventory_Cooking, eMapType.Farm, UIInventory.eInvenCategory.Cooking_Tab1, [Ingredient] },
        { eUIType.Inventory_Cooking, eMapType.Farm, UIInventory.eInvenCategory.Cooking_Tab3, [Recipe] },
        { eUIType.Inventory_Coin, eMapType.Farm, UIInventory.eInvenCategory.Coin_Tab1, [GiftBox] },
        { eUIType.Inventory_Coin, eMapType.Farm, UIInventory.eInvenCategory.Coin_Tab2, [GoldCoin, EventCoin] },
        { eUIType.Inventory_Coin, eMapType.Farm, UIInventory.eInvenCategory.Coin_Tab3, [Buff] },
    };

    /// <summary>
    /// One mixed inventory serves all the cases, so each list also proves what is kept out.
    /// HighLevel, NoRoom and NeedsPoints stay listed on the farm although they cannot be placed,
    /// while Tile, usable on the field, is on none of the three farm tabs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Categories))]
    public void Each_category_lists_its_own_entries(eUIType type, eMapType map, UIInventory.eInvenCategory category, int[] expected)
    {
        // Set before the screen opens, because a building is listed by the flags for the visited
        // map.
        CharInfo.Instance.SetVisitMapType(map);
        GameInfo.Instance!._AnimalMastery.Update(new AnimalMasteryInfo { AnimalNo = 10006, Lv = 1 });
        Hold(Cow, Egg, 10006, Effect, Bakery, FieldOnly, SandHouse, SeaDeco, ZooTile, Fence, Statue, Tile, HighLevel, NoRoom, NeedsPoints, EventShopItem,
            GoldCoin, EventCoin, Ingredient, Recipe, GiftBox, Buff, Dish1);

        UIInventory screen = Open<UIInventory>(type, category);

        Assert.Equal(expected, Listed(screen));
    }

    /// <summary>
    /// The loop asks all four tabs, so a kind that answers to a second tab fails as well; with -1
    /// no tab matches and all four answers must be false.
    /// </summary>
    [Theory]
    [InlineData(UIInventory.eInvenItemType.Production_building, 0)]
    [InlineData(UIInventory.eInvenItemType.Sanctum, 0)]
    [InlineData(UIInventory.eInvenItemType.Fence, 1)]
    [InlineData(UIInventory.eInvenItemType.Into_tile, 1)]
    [InlineData(UIInventory.eInvenItemType.Statue, 2)]
    [InlineData(UIInventory.eInvenItemType.Out_tile, 2)]
    [InlineData(UIInventory.eInvenItemType.Tile, -1)]
    [InlineData(UIInventory.eInvenItemType.Coin, -1)]
    [InlineData(UIInventory.eInvenItemType.Effect, -1)]
    [InlineData(UIInventory.eInvenItemType.Buy_Slot, -1)]
    public void A_building_kind_belongs_to_exactly_one_sub_tab_or_none(UIInventory.eInvenItemType type, int subTab)
    {
        for (int tab = 0; tab < 4; tab++) Assert.Equal(tab == subTab, UIInventory_Building.IsInSubTab(type, tab));
    }

    [Fact]
    public void The_beach_screen_opens_on_its_first_sub_tab_and_a_zoo_tile_is_listed_on_the_zoo()
    {
        Hold(SandHouse, ZooTile, FieldOnly);
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        Assert.Equal(UIInventory.eInvenCategory.Beach_Tab1, Open<UIInventory>(eUIType.Inventory_Building_Beach).GetInvenCategory());

        // The beach screen is closed before the map changes, so that the zoo screen opens with the
        // new map already in place.
        UIManager.Instance.CloseAllPopup();
        CharInfo.Instance.SetVisitMapType(eMapType.Zoo);
        var zoo = Open<UIInventory_Building_Zoo>(eUIType.Inventory_Building_Zoo);
        // ZooTile has only the tile flag set and not the zoo flag, so the tile flag is enough for
        // this screen.
        Assert.True(zoo.IsEnableUse(ZooTile));
        Assert.False(zoo.IsEnableUse(FieldOnly));
    }

    [Theory]
    [InlineData(UIInventory.eInvenCategory.Coin_Tab1)]
    [InlineData(UIInventory.eInvenCategory.Coin_Tab2)]
    [InlineData(UIInventory.eInvenCategory.Coin_Tab3)]
    public void The_coin_screens_sell_button_is_disabled_on_every_sub_tab(UIInventory.eInvenCategory category)
    {
        var coin = Open<UIInventory_Coin>(eUIType.Inventory_Coin, category);
        Assert.False(coin._contents!._sell!._button!.IsEnabled);
        // Checked again after a switch to the same sub tab, since changing tabs also sets the
        // button, as the cooking screen shows.
        coin.OnChangeSubTab((int)category % 10);
        Assert.False(coin._contents._sell._button.IsEnabled);
    }

    [Theory]
    [InlineData(UIInventory.eInvenCategory.Cooking_Tab1, true)]
    [InlineData(UIInventory.eInvenCategory.Cooking_Tab2, true)]
    [InlineData(UIInventory.eInvenCategory.Cooking_Tab3, false)]
    public void The_cooking_screen_sells_ingredients_and_dishes_only(UIInventory.eInvenCategory category, bool enabled)
    {
        var cooking = Open<UIInventory_Cooking>(eUIType.Inventory_Cooking);
        // The screen is opened without a category and then switched, so the button's state has to
        // come from the change of tab.
        cooking.OnChangeSubTab((int)category % 10);
        Assert.Equal(enabled, cooking._contents!._sell!._button!.IsEnabled);
    }

    /// <summary>
    /// All on the farm at level 10. NoRoom may be used there but has a build count of 0, and it
    /// gets the same text as SandHouse, which belongs to another map. The amount 1200 is written
    /// with a separator as a count and without one as a parked building's level.
    /// </summary>
    [Theory]
    [InlineData(HighLevel, false, "[c][bb3612]From Lv.30[-][/c]", "sub_box_1")]
    [InlineData(NeedsPoints, false, "[c][bb3612]Needs 999 AP[-][/c]", "sub_box_1")]
    [InlineData(NoRoom, false, "[c][bb3612]Not here[-][/c]", "sub_box_1")]
    [InlineData(SandHouse, false, "[c][bb3612]Not here[-][/c]", "sub_box_1")]
    [InlineData(Bakery, false, "x1,200", "sub_box_0")]
    [InlineData(Ingredient, false, "x1,200", "sub_box_0")]
    [InlineData(Bakery, true, "Lv.1200", "sub_box_0")]
    public void The_amount_line_and_background_tell_why_a_building_cannot_be_placed(int productNo, bool parked, string amount, string background)
    {
        var entry = new InvenAmountInfo { InventoryID = 7, ProductNo = productNo, Amount = 1200 };
        Assert.Equal(amount, UIWrapInvenItem.GetAmount(entry, parked));
        Assert.Equal(background, UIWrapInvenItem.GetBackGroundName(productNo, false, parked));
        // With the second argument true the background is the same for all the cases, so that flag
        // wins over both the block and the parked state.
        Assert.Equal("sub_box_14", UIWrapInvenItem.GetBackGroundName(productNo, true, parked));
    }

    /// <summary>
    /// The two refusals differ: level 30 against the player's 10 opens nothing, while the wrong map
    /// leads to the description popup.
    /// </summary>
    [Fact]
    public void A_building_above_the_players_level_does_nothing_on_tap_and_one_for_another_map_opens_its_description()
    {
        Hold(HighLevel, SandHouse);
        var farm = Open<UIInventory_Building_Farm>(eUIType.Inventory_Building_Farm, UIInventory.eInvenCategory.Farm_Tab3);
        // Taken after the farm screen is open, so the count already includes it and any popup
        // opened by the tap would raise it.
        int open = ScreenProbe.OpenScreens.Count;

        farm.UseInventoryBuilding(HighLevel);
        Assert.Equal(open, ScreenProbe.OpenScreens.Count);
        Assert.True(farm.GameObject.ActiveSelf);

        // The product number is passed in directly, since the farm's tabs do not list a building
        // that only the sand allows.
        farm.UseInventoryBuilding(SandHouse);
        Assert.Contains(ScreenProbe.OpenScreens, s => s.Type == eUIType.Popup_Desc_Building && s.Data?._productNo == SandHouse);
    }

    [Fact]
    public void The_search_lists_names_containing_the_text_case_sensitively_and_ignores_markup()
    {
        Texts(Text(eTextCategory.AnimalName, Cow, 0, "Brown Cow"), Text(eTextCategory.AnimalName, Legend, 0, "Golden Bull"),
            Text(eTextCategory.BuildingName, Bakery, 0, "Cow Bakery"));
        // The names are written before the screen is opened and searched, because the search goes
        // by name and not by product number.
        Hold(Cow, Legend, Bakery);
        var all = Open<UIInventory_All>(eUIType.Inventory_All);

        all.OnChangeSearch("Cow");
        // The matches keep the normal sort order, the animal before the building.
        Assert.Equal([Cow, Bakery], Listed(all));
        all.OnChangeSearch("cow");
        Assert.Empty(Listed(all));
        // With the markup removed this searches for "Gold", which is found inside "Golden Bull".
        all.OnChangeSearch("[ff0000]Gold[-]");
        Assert.Equal([Legend], Listed(all));
        // An empty text lifts the filter, so all three held entries come back without the screen
        // being opened again.
        all.OnChangeSearch(string.Empty);
        Assert.Equal(3, Listed(all).Count);
    }
}
