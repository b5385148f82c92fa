namespace Pastorio.Data.DataForm;

/// <summary>One row per goods that a package offers for its slots.</summary>
public sealed class CustomPackageSlotData : BaseDataForm, IRowRecord<CustomPackageSlotData>
{
    public static RowMap<CustomPackageSlotData> RowMap { get; } = new RowMap<CustomPackageSlotData>("DataForm.CustomPackageSlotData")
        .Int(nameof(PackageNo), r => r.PackageNo, (r, v) => r.PackageNo = v)
        .Int(nameof(Index), r => r.Index, (r, v) => r.Index = v)
        .Int(nameof(IsMain), r => r.IsMain, (r, v) => r.IsMain = v)
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(ProductAmount), r => r.ProductAmount, (r, v) => r.ProductAmount = v);

    public int PackageNo { get; set; }
    public int Index { get; set; }
    public int IsMain { get; set; }
    public int ProductNo { get; set; }
    public int ProductAmount { get; set; }

    /// <summary>The lowest product number that names an item rather than a goods code.</summary>
    public const int FirstItemProductNo = 10001;

    /// <summary>
    /// What choosing this goods gives: the goods of a small code (1 to 6), or <see cref="ProductAmount"/>
    /// of the item when the product number is 10001 or more; any other number gives nothing.
    /// </summary>
    public GoodsBase ToGoods()
    {
        var goods = new GoodsBase();
        if (ProductNo >= FirstItemProductNo)
        {
            goods._productNo = ProductNo;
            goods._amount = ProductAmount;
        }
        else
        {
            DesignGoodsCode.AddTo(goods, ProductNo, ProductAmount);
        }

        return goods;
    }
}
