/*
 * Logs a fresh player in on a headless game, hands the server's product reply to the shop and
 * checks the cells that the building page shows for it. The constructor's order matters: screens
 * and sample content first, then the test page, then the login, and the shop list last, before any
 * page opens. Each test opens one category through Open and compares its cells with the list and
 * with fixed product numbers.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>A new player's shop list from the local server, shown by a page over the sample tables.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShopRoadTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;

    public ShopRoadTests()
    {
        _screens = ShopRoad.OpenScreens(_game);
        TestShopPage.Use(_screens, eUIType.Shop_Building);
        TestShopPage.FromShopList = true;
        TestShopPage.Sorted = true;
        _game.LoginAs("shopper");
        // The request follows the login because the list is the logged-in player's. SetList must
        // be done before Open, since the page fills its cells from that list.
        var reply = _game.Call<Response_GetProductInfo>(new Request_GetProductInfo());
        GameInfo.Instance!._Shop.SetList(reply!.ProductInfo);
    }

    public void Dispose()
    {
        // The probe goes first, while the game it was installed on still exists.
        _screens.Dispose();
        _game.Dispose();
    }

    private List<UIWrapShopItem_Contents> Open(UIShop.eShopCategory category)
    {
        UIManager.Instance.OpenPopup(eUIType.Shop_Building, new UIPopupShopData { _shopCategory = category });
        _game.Run(0.2f);
        var page = (UIShop)UIManager.Instance.GetUI(eUIType.Shop_Building)!;
        // Entries are sorted by their X position, so the result does not depend on child order.
        // Each entry holds several cells, and inactive ones past the end of the list are dropped.
        return [.. page._wrapContent!.Items.OrderBy(t => t.LocalPosition.X).SelectMany(t => t.GameObject.GetComponent<UIWrapShopItem>()!._items).Where(c => c.GameObject.ActiveSelf)];
    }

    [Fact]
    public void The_farm_s_building_tab_lists_the_buyable_first_then_each_lock_with_its_reason_in_shop_list_order()
    {
        List<UIWrapShopItem_Contents> cells = Open(UIShop.eShopCategory.Farm_Tab2);
        // The page's Farm_Tab2 shows the list's Farm_tab_1; the two enums number their tabs
        // differently.
        List<ShopProductInfo> listed = GameInfo.Instance!._Shop.GetShopList(eShopType.Farm_tab_1);
        Assert.Equal(listed.Count, cells.Count);
        Assert.Contains(listed, p => p.ProductNo == 20962);
        var shown = cells.Select(c => (Weight: UIShop.GetSortWeight(c._info!._buyType), c._info._productInfo.OrderNo)).ToList();
        // Each neighbouring pair must rise in weight or, at equal weight, in OrderNo. Both
        // comparisons are strict, so a repeated entry fails as well.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i - 1].Weight < shown[i].Weight || (shown[i - 1].Weight == shown[i].Weight && shown[i - 1].OrderNo < shown[i].OrderNo), "entry " + i);

        // Single makes the test fail if a product is missing or shown twice.
        UIWrapShopItem_Contents Cell(int productNo) => cells.Single(c => c._info!._productInfo.ProductNo == productNo);
        Assert.Same(Cell(22003), cells[0]);
        Assert.Equal(("[c][544E45]50[-][/c]", "[c][60492C]Field[-][/c]", "0/12"), (cells[0]._priceText!.Text, cells[0]._name!.Text, cells[0]._limitAmount!.Text));
        Assert.Equal((eBuyType.Limit_UserLv, "[c][C84517]Level 3[-][/c]"), (Cell(22005)._info!._buyType, Cell(22005)._priceText!.Text));
        Assert.Equal((eBuyType.Limit_UserLv, "[c][C84517]Level 25[-][/c]"), (Cell(20962)._info!._buyType, Cell(20962)._priceText!.Text));
        Assert.Equal(eBuyType.Limit_UserLv, Cell(20601)._info!._buyType);
        Assert.Same(Cell(20201), cells[^1]);
        Assert.Equal((eBuyType.Not_Enough_AP, "[c][C84517]2 animal points[-][/c]"), (Cell(20201)._info!._buyType, Cell(20201)._priceText!.Text));
    }

    [Fact]
    public void The_event_tab_s_timed_building_counts_down_on_its_tiled_background_with_its_tag()
    {
        UIWrapShopItem_Contents cell = Assert.Single(Open(UIShop.eShopCategory.Farm_Tab1));
        Assert.Equal((20701, "shopback_5", "icon_tag_0", "Event"), (cell._info!._productInfo.ProductNo, cell._back!.SpriteName, cell._tag!.SpriteName, cell._tag.GameObject.Find("Label")!.GetComponent<Pastorio.Engine.UI.Label>()!.Text));
        // The three labels hold the largest units left rather than fixed ones: with days
        // remaining, _h shows days, _m hours and _s minutes.
        Assert.Equal(("3d", "5h", "20m"), (cell._remainTime!._h!.Text, cell._remainTime._m!.Text, cell._remainTime._s!.Text));
        Assert.Equal("[c][FFFFFF]Animal Temple[-][/c]", cell._name!.Text);
    }
}
