/*
 * Checks how a package slot turns into goods and how slots are grouped by package. ToGoods reads
 * ProductNo in two ways: 1 to 6 select a currency, and the tested numbers above 10000 name an
 * item.
 */
namespace Pastorio.Game.Tests.Data.Groups;

public class CustomPackageTests
{
    [Theory]
    [InlineData(1, 5, 5, 0, 0, 0, 0, 0, 0)]
    [InlineData(2, 5, 0, 5, 0, 0, 0, 0, 0)]
    [InlineData(3, 5, 0, 0, 5, 0, 0, 0, 0)]
    [InlineData(4, 5, 0, 0, 0, 5, 0, 0, 0)]
    [InlineData(5, 5, 0, 0, 0, 0, 5, 0, 0)]
    [InlineData(6, 5, 0, 0, 0, 0, 0, 5, 0)]
    [InlineData(7, 5, 0, 0, 0, 0, 0, 0, 0)] // no goods code, no item
    [InlineData(10000, 5, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(0, 5, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(-2, 5, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(10001, 5, 0, 0, 0, 0, 0, 0, 5)]
    [InlineData(230001, 2, 0, 0, 0, 0, 0, 0, 2)]
    public void A_slot_goods_gives_the_goods_of_its_code_or_its_item(int productNo, int amount, int gold, int cash, int love, int coin, int crown, int egg, int items)
    {
        // ProductAmount goes to exactly one place or is dropped. Code 3 with amount 5 gives 5
        // love; 230001 with amount 2 gives two of that item; 7 and 10000 give nothing.
        var goods = new DataForm.CustomPackageSlotData { ProductNo = productNo, ProductAmount = amount }.ToGoods();

        Assert.Equal((gold, cash, love, coin, crown, egg), (goods._gold, goods._cash, goods._love, goods._coin, goods._crown, goods._egg));
        Assert.Equal(items, goods._amount);
        // The product number is set only for an item, so a currency code such as 1 must not remain
        // in the goods as if it were a product.
        Assert.Equal(items > 0 ? productNo : 0, goods._productNo);
    }

    [Fact]
    public void A_package_lists_its_slot_goods_in_file_order_and_an_unknown_package_none()
    {
        var slots = GroupTables.Of<DataTable.CustomPackageSlotData, DataForm.CustomPackageSlotData>(
            new DataForm.CustomPackageSlotData { PackageNo = 80001, Index = 1, IsMain = 1 },
            new DataForm.CustomPackageSlotData { PackageNo = 80002, Index = 1 },
            new DataForm.CustomPackageSlotData { PackageNo = 80001, Index = 2 });

        // The slot of package 80002 lies between the two of 80001 and must be filtered out; an
        // unknown package gives an empty list and not null.
        Assert.Equal([1, 2], slots.GetList(80001).Select(s => s.Index));
        Assert.Empty(slots.GetList(80003));
    }
}
