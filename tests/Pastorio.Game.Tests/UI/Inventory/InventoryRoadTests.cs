using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI.Progression;

namespace Pastorio.Game.Tests.UI.Inventory;

/// <summary>The inventory screens against the local server: selling part of a stack and then the rest, and cashing gold coins.</summary>
[Collection(EngineCollection.Name)]
public sealed class InventoryRoadTests : IDisposable
{
    private const int Cow = 10001;
    private readonly RoadHarness _road = new();
    private readonly QuestScreenFixture _fx;

    public InventoryRoadTests()
    {
        _road.LoginAs("account-inventory");
        _fx = new QuestScreenFixture(_road.Host, _road.Screens);
    }

    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        _fx.Dispose();
        _road.Dispose();
    }

    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The main menu's two steps: the inventory fetched and replaced, then the screen of everything.</summary>
    private UIInventory_All OpenInventory()
    {
        var reply = _road.Call<Response_GetInventory>(new Request_GetInventory { Protocol = eProtocol.GetInventory })!;
        GameInfo.Instance!._Inventory.Init(reply.InventoryData);
        UIManager.Instance.OpenPopup(eUIType.Inventory_All);
        _fx.Settle();
        return Assert.IsType<UIInventory_All>(UIManager.Instance.GetUI(eUIType.Inventory_All));
    }

    private void Sell(UIInventory screen, int inventoryId, int amount)
    {
        screen.OnSellObject(new UIBaseData { _productID = inventoryId, _productAmount = amount });
        _road.StepUntilIdle();
        _fx.Settle();
    }

    [Fact]
    public void Selling_3_of_5_leaves_2_with_sell_mode_on_and_selling_the_rest_removes_the_entry()
    {
        int id;
        lock (Player.Farm.Lock)
        {
            id = Player.Farm.NextInventoryId();
            Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = id, ProductNo = Cow, Amount = 5 });
        }
        long gold = Player.Member.Gold;
        UIInventory_All all = OpenInventory();
        all.OnClickSell();
        Assert.True(all.IsEnableSell(Cow));

        all.SelectInventoryItem(id);
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Sell_Amount));
        Assert.Equal(5, picker._maxAmount);
        UIManager.Instance.ClosePopup(eUIType.Popup_Select_Sell_Amount);

        Sell(all, id, 3);
        Assert.Equal(2, all.GetItemByInventoryID(id)!.Amount);
        Assert.Equal(2, GameInfo.Instance!._Inventory.GetInvenItemAmount(Cow));
        Assert.True(all._sell);
        Assert.True(Player.Member.Gold > gold);

        Sell(all, id, 2);
        Assert.Null(all.GetItemByInventoryID(id));
        Assert.False(GameInfo.Instance._Inventory.IsExistInventory(Cow));
        lock (Player.Farm.Lock) Assert.DoesNotContain(Player.Farm.Inventory, e => e.InventoryID == id);
    }

    [Fact]
    public void Selling_more_than_the_stack_is_refused_and_changes_nothing()
    {
        int id;
        lock (Player.Farm.Lock)
        {
            id = Player.Farm.NextInventoryId();
            Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = id, ProductNo = Cow, Amount = 2 });
        }
        UIInventory_All all = OpenInventory();
        UIManager.Instance.CloseAllMessagePopup();

        Sell(all, id, 3);

        Assert.Equal(2, all.GetItemByInventoryID(id)!.Amount);
        lock (Player.Farm.Lock) Assert.Equal(2, Player.Farm.Inventory.Find(e => e.InventoryID == id)!.Amount);
    }
}
