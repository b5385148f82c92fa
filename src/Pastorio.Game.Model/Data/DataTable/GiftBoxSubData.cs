namespace Pastorio.Data.DataTable;

/// <summary>The contents of each gift box product, several rows per box.</summary>
public sealed class GiftBoxSubData : DataTableBase<DataForm.GiftBoxSubData>
{
    /// <summary>A new list of the box's content rows, in file order.</summary>
    public List<DataForm.GiftBoxSubData> GetGiftBoxRewardList(int productNo) =>
        FindAll(productNo, static (row, key) => row.ProductNo == key);
}
