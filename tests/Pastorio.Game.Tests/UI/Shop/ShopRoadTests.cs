using Pastorio.Content.Building;
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>A new player's shop list from the local server, shown by a page over the sample tables.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShopRoadTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;

    public ShopRoadTests()
    {
        string content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");
        ContentBuilder.Build(content, DataFolders.DataFolder, Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder));
        TextData.LoadTextData(eLanguageType.en);
        _screens = ScreenProbe.Install();
        _game.Host.SetScreenSize(1280, 720);
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        TestShopPage.Use(_screens, eUIType.Shop_Building);
        TestShopPage.FromShopList = true;
        TestShopPage.Sorted = true;
        _game.LoginAs("shopper");
        var reply = _game.Call<Response_GetProductInfo>(new Request_GetProductInfo());
        GameInfo.Instance!._Shop.SetList(reply!.ProductInfo);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private List<UIWrapShopItem_Contents> Open(UIShop.eShopCategory category)
    {
        UIManager.Instance.OpenPopup(eUIType.Shop_Building, new UIPopupShopData { _shopCategory = category });
        _game.Run(0.2f);
        var page = (UIShop)UIManager.Instance.GetUI(eUIType.Shop_Building)!;
        return [.. page._wrapContent!.Items.OrderBy(t => t.LocalPosition.X).SelectMany(t => t.GameObject.GetComponent<UIWrapShopItem>()!._items).Where(c => c.GameObject.ActiveSelf)];
    }

    [Fact]
    public void The_farm_s_building_tab_lists_the_buyable_first_then_each_lock_with_its_reason()
    {
        List<UIWrapShopItem_Contents> cells = Open(UIShop.eShopCategory.Farm_Tab2);
        Assert.Equal([22003, 22005, 21001, 20401, 20601, 20201], cells.Select(c => c._info!._productInfo.ProductNo));
        Assert.Equal([eBuyType.Enable, eBuyType.Limit_UserLv, eBuyType.Limit_UserLv, eBuyType.Limit_UserLv, eBuyType.Limit_UserLv, eBuyType.Not_Enough_AP],
            cells.Select(c => c._info!._buyType));
        Assert.Equal(["[c][544E45]50[-][/c]", "[c][C84517]Level 3[-][/c]", "[c][C84517]Level 25[-][/c]", "[c][C84517]2 animal points[-][/c]"],
            new[] { cells[0], cells[1], cells[3], cells[5] }.Select(c => c._priceText!.Text));
        Assert.Equal(("[c][60492C]Field[-][/c]", "0/12"), (cells[0]._name!.Text, cells[0]._limitAmount!.Text));
    }
}
