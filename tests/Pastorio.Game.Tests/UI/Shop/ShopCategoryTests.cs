/*
 * Checks which shop type a category number leads to, and how top and sub tabs move a player
 * between categories and pages. The table tests fill a bare UIShop component by hand, while the
 * others open pages through UI.OpenPopup on the screen layer built by the base fixture and read
 * them back with UI.GetUI. Rows holds the expected table and Kinds the expected tab bars of each
 * page. The fixture starts on the farm, so a test for another map sets it before opening its page.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>
/// The fixture works on process-wide singletons such as UIManager.Instance and CharInfo.Instance.
/// Sharing one xUnit collection keeps these tests from running in parallel with others of that
/// collection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ShopCategoryTests : ShopFixture
{
    /// <summary>
    /// Expected category numbers and their shop types. The three-digit ones are map * 100 + 20 +
    /// tab, so 521 is map 5, tab 1; the keys are distinct, which the count check in the table test
    /// relies on.
    /// </summary>
    public static TheoryData<int, eShopType> Rows => new()
    {
        { 0, eShopType.Special }, { 10, eShopType.Hatchery }, { 11, eShopType.Animal },
        { 120, eShopType.Farm_event }, { 121, eShopType.Farm_tab_1 }, { 122, eShopType.Farm_tab_2 }, { 123, eShopType.Farm_tab_3 },
        { 220, eShopType.Beach_event }, { 221, eShopType.Beach_tab_1 }, { 222, eShopType.Beach_tab_2 }, { 223, eShopType.Beach_tab_3 },
        { 320, eShopType.Toy_event }, { 321, eShopType.Toy_tab_1 }, { 322, eShopType.Toy_tab_2 }, { 323, eShopType.Toy_tab_3 },
        { 420, eShopType.Zoo_event }, { 421, eShopType.Zoo_tab_1 }, { 422, eShopType.Zoo_tab_2 }, { 423, eShopType.Zoo_tab_3 },
        { 520, eShopType.Valley_event }, { 521, eShopType.Valley_tab_1 }, { 522, eShopType.Valley_tab_2 }, { 523, eShopType.Valley_tab_3 },
        { 620, eShopType.Turtle_event }, { 621, eShopType.Turtle_tab_1 }, { 622, eShopType.Turtle_tab_2 }, { 623, eShopType.Turtle_tab_3 },
        { 30, eShopType.Cash_goods }, { 31, eShopType.Cash_buff }, { 32, eShopType.Cash_cooking }, { 33, eShopType.Cash_effect },
        { 40, eShopType.Inapp_recommend }, { 41, eShopType.Inapp_package }, { 42, eShopType.Inapp_custom }, { 43, eShopType.Inapp_normal },
        { 50, eShopType.Friend }, { 60, eShopType.Town_animal }, { 61, eShopType.Town_building }, { 62, eShopType.Town_buff },
    };

    [Fact]
    public void The_category_table_has_a_row_for_every_category_but_the_nine_without_and_no_others()
    {
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        shop.SetShopCategoryToShopType();
        // The second call checks that filling can be repeated: the counts below must still hold.
        shop.SetShopCategoryToShopType();
        // every category but the nine without a row: 39 rows
        Assert.Equal(Enum.GetValues<UIShop.eShopCategory>().Length - 9, shop._shopDic.Count);
        // Equal counts plus the loop below rule out stray rows, because 39 entries that include 39
        // distinct expected keys leave no room for another.
        Assert.Equal(Rows.Count, shop._shopDic.Count);
        foreach (var row in Rows)
        {
            var (category, type) = ((int)row[0], (eShopType)row[1]);
            // The category goes into the failure message, as a bare true/false check in a loop
            // would not tell which row was wrong.
            Assert.True(shop.TryGetShopType((UIShop.eShopCategory)category, out eShopType found) && found == type, $"category {category}");
        }
        // the values the server's list uses
        Assert.Equal((36, 39, 43, 44, 47, 49, 62, 65), ((int)eShopType.Cash_goods, (int)eShopType.Cash_effect, (int)eShopType.Friend, (int)eShopType.Hatchery,
            (int)eShopType.Town_animal, (int)eShopType.Town_buff, (int)eShopType.Inapp_recommend, (int)eShopType.Inapp_normal));
    }

    /// <summary>
    /// With the table filled, a category without a row must give null and not fall back to some
    /// default type.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(51)]
    [InlineData(70)]
    [InlineData(73)]
    [InlineData(76)]
    public void The_nest_the_second_friend_tab_and_the_daily_categories_have_no_row(int category)
    {
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        shop.SetShopCategoryToShopType();
        shop.SetShopCategory((UIShop.eShopCategory)category);
        Assert.Null(shop.GetShopType());
    }

    [Fact]
    public void The_special_page_opened_on_its_third_category_shows_the_cooking_products()
    {
        // The record's category decides where the page starts. Special_Tab3 is 32, which the table
        // maps to Cash_cooking.
        UI.OpenPopup(eUIType.Shop_Special, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Special_Tab3 });
        var page = Assert.IsType<UIShop_Special>(UI.GetUI(eUIType.Shop_Special));
        Assert.Equal((UIShop.eShopCategory.Special_Tab3, eShopType.Cash_cooking), (page.GetShopCategory(), page.GetShopType()));
    }

    [Theory]
    [InlineData(eMapType.Valley, 1, 521, eShopType.Valley_tab_1)]
    [InlineData(eMapType.Farm, 3, 123, eShopType.Farm_tab_3)]
    [InlineData(eMapType.Turtle, 0, 620, eShopType.Turtle_event)]
    public void A_building_sub_tab_shows_the_visited_map_times_100_plus_20_plus_the_tab(eMapType map, int tab, int category, eShopType type)
    {
        // Must come before OpenPopup, since the building page works out its first category from
        // the visited map.
        CharInfo.Instance.SetVisitMapType(map);
        UI.OpenPopup(eUIType.Shop_Building);
        var page = Assert.IsType<UIShop_Building>(UI.GetUI(eUIType.Shop_Building));
        // Tab 0 is the start, so Valley opens on 520 and the tab change below moves it to 521.
        Assert.Equal((UIShop.eShopCategory)((int)map * 100 + 20), page.GetShopCategory());
        page.OnChangeSubTab(tab);
        Assert.Equal(((UIShop.eShopCategory)category, type), (page.GetShopCategory(), page.GetShopType()));
    }

    [Fact]
    public void Another_page_s_sub_tab_is_its_top_category_times_10_plus_the_tab()
    {
        UI.OpenPopup(eUIType.Package_Shop);
        var page = Assert.IsType<UIShop_Package>(UI.GetUI(eUIType.Package_Shop));
        Assert.Equal(UIShop.eShopCategory.Package_Tab1, page.GetShopCategory());
        UI.OpenPopup(eUIType.Shop_Special);
        var special = (UIShop)UI.GetUI(eUIType.Shop_Special)!;
        // The special page belongs to top category 3, so sub tab 3 gives 3 * 10 + 3 = 33, which is
        // Cash_effect.
        special.OnChangeSubTab(3);
        Assert.Equal(eShopType.Cash_effect, special.GetShopType());
    }

    [Theory]
    [InlineData(0, eUIType.Shop_Recommend)]
    [InlineData(1, eUIType.Shop_Animal_Hatch)]
    [InlineData(2, eUIType.Shop_Building)]
    [InlineData(3, eUIType.Shop_Special)]
    public void A_top_tab_replaces_the_page_by_its_own(int tab, eUIType next)
    {
        UI.OpenPopup(eUIType.Shop_Friend);
        ((UIShop)UI.GetUI(eUIType.Shop_Friend)!).OnChangeTopTab(tab);
        // The list must hold the new page alone, which also proves that the friend page was
        // closed.
        Assert.Equal([next], ScreenProbe.OpenScreens.Select(s => s.Type).Where(UIManager.IsShopUI));
        // The pattern yields the text only when the new page holds a record, so this passes when
        // the page was opened without one.
        Assert.Null(UI.GetUI(next) is UIShop { _data: not null } ? "record given" : null);
    }

    [Fact]
    public void A_top_tab_of_no_page_does_nothing()
    {
        // Tabs 0 to 3 have pages, so 4 is the first number past them, and the friend page must
        // stay the only screen.
        UI.OpenPopup(eUIType.Shop_Friend);
        ((UIShop)UI.GetUI(eUIType.Shop_Friend)!).OnChangeTopTab(4);
        Assert.Equal([eUIType.Shop_Friend], ScreenProbe.OpenScreens.Select(s => s.Type));
    }

    /// <summary>(kind, top tabs, sub tabs, top tab selected).</summary>
    public static TheoryData<eUIType, int, int, int> Kinds => new()
    {
        { eUIType.Shop_Recommend, 4, 0, 0 },
        { eUIType.Shop_Animal, 4, 3, 1 },
        { eUIType.Shop_Animal_Hatch, 4, 3, 1 },
        { eUIType.Shop_Animal_Nest, 4, 3, 1 },
        { eUIType.Shop_Building, 4, 4, 2 },
        { eUIType.Shop_Special, 4, 4, 3 },
        { eUIType.Shop_Friend, 0, 0, 0 },
        { eUIType.Package_Shop, 4, 4, 0 },
    };

    /// <summary>
    /// Reads the selection from what is visible: the index of the first active selected look, or -1
    /// when none is active.
    /// </summary>
    private static int Selected(UITab tab) => tab._select.FindIndex(look => look._go!.ActiveSelf);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_shop_kind_opens_by_kind_with_its_tab_bars_on_its_top_category(eUIType kind, int topTabs, int subTabs, int top)
    {
        UI.OpenPopup(kind);
        var page = Assert.IsAssignableFrom<UIShop>(UI.GetUI(kind));
        // A page without a bar counts as having zero tabs, and the selection checks below are then
        // skipped.
        Assert.Equal((topTabs, subTabs), (page._topTab?._tab.Count ?? 0, page._subTab?._tab.Count ?? 0));
        if (page._topTab is { } bar)
        {
            Assert.Equal(top, Selected(bar));
            Assert.Equal(top, bar._prevTabNo);
            // Each tab has a selected and an unselected look, and just one may show. With top 2 of
            // 4, the unselected looks 0, 1 and 3 are active and 2 is hidden.
            Assert.All(bar._nonSelect, (look, i) => Assert.Equal(i != top, look._go!.ActiveSelf));
        }
        // No record was passed, so the sub bar has to start on its first tab.
        if (page._subTab is { } sub) Assert.Equal(0, Selected(sub));
    }

    [Fact]
    public void The_special_page_opened_on_32_selects_its_third_tab_and_a_tapped_tab_shows_its_category()
    {
        UI.OpenPopup(eUIType.Shop_Special, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Special_Tab3 });
        var page = (UIShop)UI.GetUI(eUIType.Shop_Special)!;
        // Tab indexes start at zero, so category 32 is index 2.
        Assert.Equal(2, Selected(page._subTab!));
        Assert.Equal("Special", page._topTab!._select[3]._label!.Text);
        // An unselected tab shows its _nonSelect look, so that is the button a player would tap.
        // Index 1 leads to category 31, Cash_buff.
        page._subTab!._nonSelect[1]._button!.Click();
        Assert.Equal((1, UIShop.eShopCategory.Special_Tab2, eShopType.Cash_buff), (Selected(page._subTab), page.GetShopCategory(), page.GetShopType()));
        // A top tab swaps the whole page, so the special page must be gone afterwards.
        page._topTab._nonSelect[2]._button!.Click();
        Assert.Equal([eUIType.Shop_Building], ScreenProbe.OpenScreens.Select(s => s.Type));
    }
}
