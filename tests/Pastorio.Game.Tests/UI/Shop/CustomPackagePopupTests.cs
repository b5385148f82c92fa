/*
 * Drives the custom package popup, in which each slot takes one choice from the rows of the design
 * tables and buying hands back the chosen indexes. The constructor inserts the tables, so they
 * exist before Open builds the popup; the buy callback stores its result in _bought. A tap takes
 * effect on screen only after a short delay, so Choose taps and then steps the host through Pass,
 * while the pending-change test taps directly to look inside that delay. Rows turns the scrolled
 * list back into visible rows from top to bottom.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The custom package popup over a package of two main slots and one sub slot, with its choices in the design tables.</summary>
[Collection(EngineCollection.Name)]
public sealed class CustomPackagePopupTests : ShopFixture
{
    /// <summary>
    /// Both packages are sold under one product number; the package number passed as _productID
    /// decides which slots and choices appear.
    /// </summary>
    private const int PackageNo = 20278, CustomProduct = 80501, NineChoices = 20279;

    public CustomPackagePopupTests()
    {
        var packages = new DataTable.CustomPackageData();
        packages.ReplaceRows(
        [
            new DataForm.CustomPackageData { PackageNo = PackageNo, MainSlot = 2, SubSlot = 1, TownPoint = 30 },
            new DataForm.CustomPackageData { PackageNo = NineChoices, MainSlot = 1, SubSlot = 0 },
        ]);
        DBTableData.InsertDataTable("CustomPackageData", packages);
        var slots = new DataTable.CustomPackageSlotData();
        // IsMain splits the choices: indexes 1 to 3 are offered to main slots and 4 to 5 to the
        // sub slot. The expected lists in the tests depend on these indexes.
        var rows = new List<DataForm.CustomPackageSlotData>
        {
            new() { PackageNo = PackageNo, Index = 1, IsMain = 1, ProductNo = 1, ProductAmount = 500 },
            new() { PackageNo = PackageNo, Index = 2, IsMain = 1, ProductNo = 10000, ProductAmount = 1 },
            new() { PackageNo = PackageNo, Index = 3, IsMain = 1, ProductNo = 10001, ProductAmount = 2 },
            new() { PackageNo = PackageNo, Index = 4, IsMain = 0, ProductNo = 3, ProductAmount = 30 },
            new() { PackageNo = PackageNo, Index = 5, IsMain = 0, ProductNo = 6, ProductAmount = 10 },
        };
        // Nine choices do not fill whole rows of four, which gives the layout test a partly filled
        // last row.
        for (int i = 1; i <= 9; i++) rows.Add(new() { PackageNo = NineChoices, Index = i, IsMain = 1, ProductNo = 1, ProductAmount = i * 100 });
        slots.ReplaceRows(rows);
        DBTableData.InsertDataTable("CustomPackageSlotData", slots);
    }

    /// <summary>
    /// Holds one list per purchase. The callback copies _indexList, so a later change to the
    /// popup's own list cannot alter what was recorded.
    /// </summary>
    private readonly List<List<int>> _bought = [];

    private UIPopupBuyCustomPackage Open(int packageNo = PackageNo)
    {
        UI.OpenPopup(eUIType.Popup_Buy_Custom_Package, new UIPopupBuyCustomPackageData
        {
            _productNo = CustomProduct,
            _productID = packageNo,
            _button = new UIPopupButton { _action = d => _bought.Add([.. ((UIPopupBuyCustomPackageData)d)._indexList!]) },
        });
        return (UIPopupBuyCustomPackage)UI.GetUI(eUIType.Popup_Buy_Custom_Package)!;
    }

    /// <summary>Taps the choice of that number and lets the pending change pass.</summary>
    private void Choose(UIPopupBuyCustomPackage popup, int index)
    {
        // Single throws unless the index belongs to the selected slot's choices, so select the
        // right slot with OnClickSlot before calling this.
        popup.OnClickGoods(popup._goodsList.Single(g => g._index == index));
        Pass();
    }

    private void Pass()
    {
        // Five steps of 0.02 make 0.1 seconds, enough for a pending change to be applied and for
        // taps to count again.
        for (int i = 0; i < 5; i++) Host.Step(0.02f);
    }

    private static bool BuyEnabled(UIPopupBuyCustomPackage popup) => popup._contents!._buy!._button!.IsEnabled;

    /// <summary>
    /// The wrap list can keep items that show nothing, so only active ones with at least one active
    /// cell count. Sorting by descending Y puts the top row first, whatever order the items are
    /// held in.
    /// </summary>
    private static List<UIWrapCustomPackageSlotItem> Rows(UIPopupBuyCustomPackage popup) =>
        [.. popup._wrapContent!.Items.Where(i => i.GameObject.ActiveSelf && i.GameObject.GetComponent<UIWrapCustomPackageSlotItem>()!._items.Any(c => c._go!.ActiveSelf))
            .OrderByDescending(i => i.LocalPosition.Y).Select(i => i.GameObject.GetComponent<UIWrapCustomPackageSlotItem>()!)];

    [Fact]
    public void Two_main_slots_and_one_sub_slot_show_slots_0_1_and_10_and_buy_waits_for_all_three_in_slot_order()
    {
        UIPopupBuyCustomPackage popup = Open();

        var shown = popup._contents!._slotList.Where(s => s._slot!.GameObject.ActiveSelf).Select(s => s._slotNo);
        Assert.Equal([0, 1, 10], shown);
        Assert.Equal([1, 2, 3], popup._goodsList.Select(g => g._index)); // slot 0 selected: the main choices
        Assert.False(BuyEnabled(popup));

        // The slots are filled in the order 0, 10, 1 with choices 3, 5, 1. The purchase must still
        // report 3, 1, 5, which is slot order and not tap order.
        Choose(popup, 3);
        popup.OnClickSlot(10);
        Assert.Equal([4, 5], popup._goodsList.Select(g => g._index));
        Choose(popup, 5);
        // Two of three slots are filled here, so buying stays disabled.
        Assert.False(BuyEnabled(popup));
        popup.OnClickSlot(1);
        Choose(popup, 1);
        Assert.True(BuyEnabled(popup));

        popup.OnClickBuy();
        Assert.Equal([[3, 1, 5]], _bought);
        Assert.False(UI.IsExistUI(eUIType.Popup_Buy_Custom_Package));
    }

    [Fact]
    public void A_choice_held_by_one_main_slot_is_disabled_for_the_other_and_a_second_tap_clears_it()
    {
        UIPopupBuyCustomPackage popup = Open();
        Choose(popup, 1);
        Assert.True(popup._goodsList.Single(g => g._index == 1)._isSelect);

        // Slot 0 keeps choice 1 while slot 1 becomes the selected one; the same choice now has to
        // appear as disabled and not as selected.
        popup.OnClickSlot(1);
        UIPopupBuyCustomPackage.CustomPackageGoodsInfo held = popup._goodsList.Single(g => g._index == 1);
        Assert.True(held._isDisableUse);
        Assert.False(held._isSelect);
        Assert.True(Rows(popup)[0]._items[0]._disable!.ActiveSelf);
        Choose(popup, 1); // ignored: another slot holds it
        // A _selectIndex of 0 means that the slot holds no choice, which works because the choice
        // indexes start at 1.
        Assert.Equal(0, popup.GetSlot(1)!._selectIndex);

        popup.OnClickSlot(0);
        Assert.True(popup._goodsList.Single(g => g._index == 1)._isSelect);
        Assert.True(Rows(popup)[0]._items[0]._select!.ActiveSelf);
        // Tapping the slot's own choice again releases it, and the description goes back to the
        // text shown when nothing is chosen.
        Choose(popup, 1);
        Assert.Equal(0, popup.GetSlot(0)!._selectIndex);
        Assert.Equal(GetText(TextInfo.CustomPackage, 1), popup._contents!._goodsDesc!.Text);
    }

    [Fact]
    public void Taps_while_a_change_is_pending_are_ignored_and_the_change_shows_after_the_delay()
    {
        UIPopupBuyCustomPackage popup = Open();
        // OnClickGoods is called directly, without Choose, so that no time passes between the two
        // taps and the second arrives while the first is pending.
        popup.OnClickGoods(popup._goodsList.Single(g => g._index == 1));
        popup.OnClickGoods(popup._goodsList.Single(g => g._index == 3));
        // The slot records its choice at once; only the description lags behind. That is why the
        // index is already 1 while the old text is still shown.
        Assert.Equal(1, popup.GetSlot(0)!._selectIndex);
        Assert.Equal(GetText(TextInfo.CustomPackage, 1), popup._contents!._goodsDesc!.Text); // not shown yet

        Pass();

        Assert.StartsWith(GetText(20, (int)eGoodsType.Gold), popup._contents._goodsDesc.Text);
        Assert.EndsWith("+500", popup._contents._goodsDesc.Text);
        // Once the delay is over, a tap on another choice replaces the held one without clearing
        // it first.
        Choose(popup, 3);
        Assert.Equal(3, popup.GetSlot(0)!._selectIndex);
    }

    [Fact]
    public void Nine_choices_make_three_rows_the_last_with_one_cell()
    {
        UIPopupBuyCustomPackage popup = Open(NineChoices);

        List<UIWrapCustomPackageSlotItem> rows = Rows(popup);
        Assert.Equal([4, 4, 1], rows.Select(r => r._items.Count(c => c._go!.ActiveSelf)));
        // Rows count downwards from 0, so three rows occupy the indexes 0, -1 and -2.
        Assert.Equal(-2, popup._wrapContent!.MinIndex);
        Assert.Equal([0], popup._contents!._slotList.Where(s => s._slot!.GameObject.ActiveSelf).Select(s => s._slotNo)); // one main slot, no sub slot
    }

    [Fact]
    public void A_choice_of_product_10000_shows_nothing_and_one_of_10001_shows_that_product()
    {
        UIPopupBuyCustomPackage popup = Open();

        // Product number 10000 resolves to no goods at all, while 10001 keeps its number and its
        // amount of 2.
        Assert.Equal(eGoodsType.None, Utils.GetGoodsType(popup._goodsList.Single(g => g._index == 2)._goods));
        GoodsBase product = popup._goodsList.Single(g => g._index == 3)._goods;
        Assert.Equal((eGoodsType.Product, 10001, 2), (Utils.GetGoodsType(product), product._productNo, product._amount));
        Choose(popup, 3);
        Assert.Equal("Cow +2", popup._contents!._goodsDesc!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_price_is_the_store_s_and_the_town_score_shows_for_town_members_only(bool townMember)
    {
        // Town membership is set before opening, since the expected visibility is that of a
        // freshly opened popup. The label is filled with +30 in both cases; only the object around
        // it is hidden.
        if (townMember) GameInfo.Instance!._Town.Update(new TownInfo { TownNo = 3 }, []);

        UIPopupBuyCustomPackage popup = Open();

        Assert.Equal(townMember, popup._contents!._townScore!._go!.ActiveSelf);
        Assert.Equal("+30", popup._contents._townScore._label!.Text);
        Assert.Equal(string.Empty, popup._contents._buy!._label!.Text); // no store here
        Assert.False(popup._contents._refundJA!.ActiveSelf);
    }

    private static string GetText(int key, int type) => TextData.GetText(eTextCategory.Info, key, type);
}
