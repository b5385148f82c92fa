/*
 * Drives the inventory screens against a local server and compares the copies of the stock that
 * must agree after each action: the server's farm inventory, the client's GameInfo inventory and
 * the list the open screen holds. A test usually puts a stack into the server's player first and
 * then calls OpenInventory, which fetches the stock, replaces the client copy and opens the
 * screen. Screen handlers are then called directly, and the harness is stepped until idle so that
 * request and reply have passed before anything is asserted. The cooking slot test sets up its
 * shop table and storage limits itself and opens its screen without that fetch.
 */
using Pastorio.Engine.UI;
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
        _fx = new QuestScreenFixture(_road, _road.Screens);
    }

    public void Dispose()
    {
        // UIManager is reached through a static instance, so open popups would outlive this test.
        // They go first, then the fixture, then the harness the fixture was built on.
        UIManager.Instance.CloseAllPopup();
        _fx.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Looks up the server's own player on each read, so writing through it arranges the server and
    /// reading through it checks the server. The client sees such a change only after a fetch or a
    /// reply.
    /// </summary>
    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The main menu's two steps: the inventory fetched and replaced, then the screen of everything.</summary>
    private UIInventory_All OpenInventory()
    {
        var reply = _road.Call<Response_GetInventory>(new Request_GetInventory { Protocol = eProtocol.GetInventory })!;
        // Replaces the client's inventory with the reply, so a stack added on the server after
        // this point is not on the screen.
        GameInfo.Instance!._Inventory.Init(reply.InventoryData);
        UIManager.Instance.OpenPopup(eUIType.Inventory_All);
        _fx.Settle();
        return Assert.IsType<UIInventory_All>(UIManager.Instance.GetUI(eUIType.Inventory_All));
    }

    /// <summary>
    /// Calls the sell handler with the amount directly and skips the amount picker, which lets a
    /// test send more than the picker would offer. Stepping until idle comes before settling, so
    /// the screen is read after the server's answer.
    /// </summary>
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
        // The id is taken and used under one hold of the farm's lock, so nothing else that takes
        // the lock can come between the two.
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
        // The picker was opened only to read its maximum; the sale below goes straight to the
        // handler.
        UIManager.Instance.ClosePopup(eUIType.Popup_Select_Sell_Amount);

        // 5 - 3 leaves 2, in the screen's list and in the client inventory. Sell mode has to
        // survive this sale, because the next one starts without switching it on again.
        Sell(all, id, 3);
        Assert.Equal(2, all.GetItemByInventoryID(id)!.Amount);
        Assert.Equal(2, GameInfo.Instance!._Inventory.GetInvenItemAmount(Cow));
        Assert.True(all._sell);
        Assert.True(Player.Member.Gold > gold);

        // Selling the last 2 empties the stack. The entry must then be gone from the screen, the
        // client and the server, not linger with an amount of 0.
        Sell(all, id, 2);
        Assert.Null(all.GetItemByInventoryID(id));
        Assert.False(GameInfo.Instance._Inventory.IsExistInventory(Cow));
        lock (Player.Farm.Lock) Assert.DoesNotContain(Player.Farm.Inventory, e => e.InventoryID == id);
    }

    /// <summary>The drawn cells of the rows on show, each with the entry the list holds at its place.</summary>
    private static List<(UIWrapInvenItem_Contents Cell, InvenAmountInfo Entry)> DrawnCells(UIInventory screen)
    {
        var cells = new List<(UIWrapInvenItem_Contents, InvenAmountInfo)>();
        WrapContent wrap = screen._wrapContent!;
        foreach (Transform item in wrap.Items)
        {
            int real = wrap.RealIndexOf(item);
            // Rows are recycled, so a row outside the index range stands for no entries and may
            // still carry old content.
            if (real < wrap.MinIndex || real > wrap.MaxIndex) continue;
            UIWrapInvenItem row = item.GameObject.GetComponent<UIWrapInvenItem>()!;
            // Real indexes run downward from 0 into the negative, hence Math.Abs. With four cells
            // to a row, for example, the row at -2 holds list places 8 to 11. Places without an
            // entry give null and are left out.
            for (int i = 0; i < row._items.Count; i++)
                if (screen.GetItemByIndex(Math.Abs(real) * row._items.Count + i) is { } entry) cells.Add((row._items[i], entry));
        }
        return cells;
    }

    /// <summary>Every drawn item cell reads as its entry reads now: name, amount, background and sell badge.</summary>
    private static void AssertCellsShowTheirEntries(UIInventory screen)
    {
        var cells = DrawnCells(screen);
        // Without this an empty list would pass, since the loop below would check nothing.
        Assert.NotEmpty(cells);
        foreach ((UIWrapInvenItem_Contents cell, InvenAmountInfo entry) in cells)
        {
            // Entries with negative ids, like the -1 and -2 of the cooking slot test, are no
            // stacks of a product, so there is no name or amount to compare.
            if (entry.InventoryID < 0) continue;
            bool sellable = screen.IsEnableSell(entry.ProductNo);
            bool parked = UIWrapInvenItem.IsParkedBuilding(screen, entry);
            // The expected side is worked out now from the entry, so a cell that was not redrawn
            // after a change fails here. Comparing tuples puts all four values into one failure
            // message.
            Assert.Equal(
                (TextData.GetProductName(entry.ProductNo), UIWrapInvenItem.GetAmount(entry, parked), UIWrapInvenItem.GetBackGroundName(entry.ProductNo, sellable, parked), sellable),
                (cell._normal._name!.Text, cell._normal._amount!.Text, cell._normal._back!.SpriteName, cell._normal._sell!.ActiveSelf));
        }
    }

    [Fact]
    public void The_drawn_cells_follow_sell_mode_and_a_sale_and_a_cell_tap_picks_its_own_entry()
    {
        int id = Give(Cow, 7);
        UIInventory_All all = OpenInventory();
        AssertCellsShowTheirEntries(all);

        all.OnClickSell();
        AssertCellsShowTheirEntries(all);
        (UIWrapInvenItem_Contents cow, _) = Assert.Single(DrawnCells(all), c => c.Entry.InventoryID == id);
        // Fixed values this time, because the general check computes its expectation with the
        // screen's own helpers.
        Assert.Equal(("x7", "sub_box_14"), (cow._normal._amount!.Text, cow._normal._back!.SpriteName));

        cow._normal._button!.Click();
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Sell_Amount));
        Assert.Equal((id, 7), (picker._productID, picker._maxAmount));
        UIManager.Instance.ClosePopup(eUIType.Popup_Select_Sell_Amount);

        // 7 - 3 = 4. The cell is looked up again afterwards, as the redraw may show the entry in
        // another cell.
        Sell(all, id, 3);
        AssertCellsShowTheirEntries(all);
        (cow, _) = Assert.Single(DrawnCells(all), c => c.Entry.InventoryID == id);
        Assert.Equal("x4", cow._normal._amount!.Text);

        // The same handler switches sell mode off again, and the badge must go with it.
        all.OnClickSell();
        AssertCellsShowTheirEntries(all);
        Assert.False(cow._normal._sell!.ActiveSelf);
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

        // Asks for 3 of a stack of 2; the screen and the server must both still hold 2.
        Sell(all, id, 3);

        Assert.Equal(2, all.GetItemByInventoryID(id)!.Amount);
        lock (Player.Farm.Lock) Assert.Equal(2, Player.Farm.Inventory.Find(e => e.InventoryID == id)!.Amount);
    }

    /// <summary>
    /// Adds a stack on the server only and returns its id, so call it before OpenInventory.
    /// </summary>
    private int Give(int productNo, int amount)
    {
        lock (Player.Farm.Lock)
        {
            int id = Player.Farm.NextInventoryId();
            Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = id, ProductNo = productNo, Amount = amount });
            return id;
        }
    }

    [Theory]
    [InlineData("eat", 110001, 5, 2, eProtocol.UseCooking, 3, 3)]        // two of five dishes eaten: the stack shrinks
    [InlineData("cash", 29503, 6, 4, eProtocol.SellInventoryProduct, 2, null)] // four of six gold coins cashed
    public void Using_part_of_a_stack_sends_the_amount_used_and_keeps_the_rest(string use, int productNo, int held, int used, eProtocol kind, int left, int? listed)
    {
        int id = Give(productNo, held);
        UIInventory_All all = OpenInventory();
        // Drops the requests made by login and opening, so the Single below sees only the use
        // itself.
        _road.Server.ClearReceivedRequests();

        // Eating names just the product, while cashing also names the stack by its inventory id.
        if (use == "eat") all.OnUseCook(new UIBaseData { _productNo = productNo, _productAmount = used });
        else all.OnSellObject(new UIBaseData { _productNo = productNo, _productID = id, _productAmount = used });
        _road.StepUntilIdle();

        var sent = Assert.Single(_road.Server.ReceivedRequests, r => r.Kind == kind);
        // The request carries the amount used, not the remainder: 2 of 5 dishes sends 2 and leaves
        // 3.
        Assert.Equal((long)used, sent.Fields!.GetLong("Amount"));
        Assert.Equal(left, GameInfo.Instance!._Inventory.GetInvenItemAmount(productNo));
        // A null in the case data skips the check of the screen's own entry, as in the coin case.
        if (listed is { } amount) Assert.Equal(amount, all.GetItemByInventoryID(id)!.Amount);
    }

    [Fact]
    public void Opening_a_gift_box_uses_it_up_and_refreshes_the_list()
    {
        const int box = 240001;
        Give(box, 1);
        UIInventory_All all = OpenInventory();
        Assert.Contains(all._itemList, e => e.ProductNo == box);

        all.OnUseGiftBox(new UIBaseData { _productNo = box, _productAmount = 1 });
        _road.StepUntilIdle();

        Assert.DoesNotContain(all._itemList, e => e.ProductNo == box);
        lock (Player.Farm.Lock) Assert.DoesNotContain(Player.Farm.Inventory, e => e.ProductNo == box);
    }

    [Fact]
    public void Buying_a_cooking_slot_raises_the_storage_and_adds_an_empty_cell()
    {
        QuestScreenFixture.Table<Pastorio.Data.DataTable.CashShop, Pastorio.Data.DataForm.CashShop>(
            new Pastorio.Data.DataForm.CashShop { ProductNo = 60301, Type = 1083, Value = 1, BuyGold = 3000 },
            new Pastorio.Data.DataForm.CashShop { ProductNo = 60311, Type = 1084, Value = 1, BuyCash = 5 });
        // 100,000 gold covers the slot's price of 3,000. The gold storage limit is set to 0 on the
        // server's member and then copied to the client, so both start level.
        Player.Member.Gold = 100000;
        Player.Member.MaxGoldCookingStorage = 0;
        CharInfo.Instance.UpdateCharInfo(Player.Member);
        UIManager.Instance.OpenPopup(eUIType.Inventory_Cooking, new UIPopupInventoryData { _invenCategory = UIInventory.eInvenCategory.Cooking_Tab2 });
        _fx.Settle();
        var cooking = Assert.IsType<UIInventory_Cooking>(UIManager.Instance.GetUI(eUIType.Inventory_Cooking));
        // With the limit at 0 the list holds the -2 entry alone. Buying one slot puts a single -1
        // entry in front of it, and -2 stays last.
        Assert.Equal([-2], cooking._itemList.ConvertAll(e => e.InventoryID));

        cooking.OnBuySlot(new UIBaseData { _productNo = 60301, _productID = 0, _productAmount = 1 });
        _road.StepUntilIdle();
        _fx.Settle();

        Assert.Equal(1, CharInfo.Instance._Storage.MaxCookingStorage);
        Assert.Equal([-1, -2], cooking._itemList.ConvertAll(e => e.InventoryID));
    }
}
