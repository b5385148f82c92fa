namespace Pastorio.UI.Screens.Shop;

public partial class UIShop
{
    /// <summary>The shop's top tabs and page groups; <see cref="None"/> and <see cref="Recommend"/> are one value.</summary>
    public enum eShopTopCategory
    {
        None = 0,
        Recommend = 0,
        Animal = 1,
        Building = 2,
        Special = 3,
        Package = 4,
        Friend = 5,
        Daily = 6,
    }

    /// <summary>
    /// What a page shows: top category × 10 + sub tab, and for the building pages map × 100 + 20 + sub tab
    /// (the map numbers of <see cref="eMapType"/>).
    /// </summary>
    public enum eShopCategory
    {
        Recommend = 0,
        Animal_Hatch = 10,
        Animal = 11,
        Animal_Nest = 12,
        Farm_Tab1 = 120,
        Farm_Tab2 = 121,
        Farm_Tab3 = 122,
        Farm_Tab4 = 123,
        Beach_Tab1 = 220,
        Beach_Tab2 = 221,
        Beach_Tab3 = 222,
        Beach_Tab4 = 223,
        Toy_Tab1 = 320,
        Toy_Tab2 = 321,
        Toy_Tab3 = 322,
        Toy_Tab4 = 323,
        Zoo_Tab1 = 420,
        Zoo_Tab2 = 421,
        Zoo_Tab3 = 422,
        Zoo_Tab4 = 423,
        Valley_Tab1 = 520,
        Valley_Tab2 = 521,
        Valley_Tab3 = 522,
        Valley_Tab4 = 523,
        Turtle_Tab1 = 620,
        Turtle_Tab2 = 621,
        Turtle_Tab3 = 622,
        Turtle_Tab4 = 623,
        Special_Tab1 = 30,
        Special_Tab2 = 31,
        Special_Tab3 = 32,
        Special_Tab4 = 33,
        Package_Tab1 = 40,
        Package_Tab2 = 41,
        Package_Tab3 = 42,
        Package_Tab4 = 43,
        Friend_Tab1 = 50,
        Friend_Tab2 = 51,
        Town_Tab1 = 60,
        Town_Tab2 = 61,
        Town_Tab3 = 62,
        Daily_Product = 70,
        Daily_Farm = 71,
        Daily_Beach = 72,
        Daily_Toy = 73,
        Daily_Zoo = 74,
        Daily_Valley = 75,
        Daily_Turtle = 76,
    }

    /// <summary>
    /// Fills the category table: which shop type of the server's list each category shows. The nest, the
    /// second friend tab and the daily categories have no row.
    /// </summary>
    public void SetShopCategoryToShopType()
    {
        _shopDic.Clear();
        _shopDic.Add(eShopCategory.Recommend, eShopType.Special);
        _shopDic.Add(eShopCategory.Animal_Hatch, eShopType.Hatchery);
        _shopDic.Add(eShopCategory.Animal, eShopType.Animal);
        _shopDic.Add(eShopCategory.Farm_Tab1, eShopType.Farm_event);
        _shopDic.Add(eShopCategory.Farm_Tab2, eShopType.Farm_tab_1);
        _shopDic.Add(eShopCategory.Farm_Tab3, eShopType.Farm_tab_2);
        _shopDic.Add(eShopCategory.Farm_Tab4, eShopType.Farm_tab_3);
        _shopDic.Add(eShopCategory.Beach_Tab1, eShopType.Beach_event);
        _shopDic.Add(eShopCategory.Beach_Tab2, eShopType.Beach_tab_1);
        _shopDic.Add(eShopCategory.Beach_Tab3, eShopType.Beach_tab_2);
        _shopDic.Add(eShopCategory.Beach_Tab4, eShopType.Beach_tab_3);
        _shopDic.Add(eShopCategory.Toy_Tab1, eShopType.Toy_event);
        _shopDic.Add(eShopCategory.Toy_Tab2, eShopType.Toy_tab_1);
        _shopDic.Add(eShopCategory.Toy_Tab3, eShopType.Toy_tab_2);
        _shopDic.Add(eShopCategory.Toy_Tab4, eShopType.Toy_tab_3);
        _shopDic.Add(eShopCategory.Zoo_Tab1, eShopType.Zoo_event);
        _shopDic.Add(eShopCategory.Zoo_Tab2, eShopType.Zoo_tab_1);
        _shopDic.Add(eShopCategory.Zoo_Tab3, eShopType.Zoo_tab_2);
        _shopDic.Add(eShopCategory.Zoo_Tab4, eShopType.Zoo_tab_3);
        _shopDic.Add(eShopCategory.Valley_Tab1, eShopType.Valley_event);
        _shopDic.Add(eShopCategory.Valley_Tab2, eShopType.Valley_tab_1);
        _shopDic.Add(eShopCategory.Valley_Tab3, eShopType.Valley_tab_2);
        _shopDic.Add(eShopCategory.Valley_Tab4, eShopType.Valley_tab_3);
        _shopDic.Add(eShopCategory.Turtle_Tab1, eShopType.Turtle_event);
        _shopDic.Add(eShopCategory.Turtle_Tab2, eShopType.Turtle_tab_1);
        _shopDic.Add(eShopCategory.Turtle_Tab3, eShopType.Turtle_tab_2);
        _shopDic.Add(eShopCategory.Turtle_Tab4, eShopType.Turtle_tab_3);
        _shopDic.Add(eShopCategory.Special_Tab1, eShopType.Cash_goods);
        _shopDic.Add(eShopCategory.Special_Tab2, eShopType.Cash_buff);
        _shopDic.Add(eShopCategory.Special_Tab3, eShopType.Cash_cooking);
        _shopDic.Add(eShopCategory.Special_Tab4, eShopType.Cash_effect);
        _shopDic.Add(eShopCategory.Package_Tab1, eShopType.Inapp_recommend);
        _shopDic.Add(eShopCategory.Package_Tab2, eShopType.Inapp_package);
        _shopDic.Add(eShopCategory.Package_Tab3, eShopType.Inapp_custom);
        _shopDic.Add(eShopCategory.Package_Tab4, eShopType.Inapp_normal);
        _shopDic.Add(eShopCategory.Friend_Tab1, eShopType.Friend);
        _shopDic.Add(eShopCategory.Town_Tab1, eShopType.Town_animal);
        _shopDic.Add(eShopCategory.Town_Tab2, eShopType.Town_building);
        _shopDic.Add(eShopCategory.Town_Tab3, eShopType.Town_buff);
    }

    /// <summary>The shop type the table gives the category; false for a category without a row.</summary>
    public bool TryGetShopType(eShopCategory category, out eShopType type) => _shopDic.TryGetValue(category, out type);

    /// <summary>
    /// The category of a sub tab (0-based): on a building page the visited map × 100 + 20 + tab, on any
    /// other page the top category × 10 + tab.
    /// </summary>
    public eShopCategory GetSubTabCategory(int tab) => _topCategory == eShopTopCategory.Building
        ? (eShopCategory)((int)CharInfo.Instance.GetVisitMapType() * 100 + 20 + tab)
        : (eShopCategory)((int)_topCategory * 10 + tab);
}
