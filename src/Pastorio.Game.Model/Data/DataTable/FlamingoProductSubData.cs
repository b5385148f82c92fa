namespace Pastorio.Data.DataTable;

/// <summary>The materials of each flamingo product, several rows per product.</summary>
public sealed class FlamingoProductSubData : DataTableBase<DataForm.FlamingoProductSubData>
{
    /// <summary>A new list of the product's materials, in file order.</summary>
    public List<DataForm.FlamingoProductSubData> GetData(int productNo) =>
        FindAll(productNo, static (row, key) => row.ProductNo == key);

    /// <summary>Each product that has a non-special material, once, in the order of its first non-special row.</summary>
    public List<int> GetFlamingoList()
    {
        var result = new List<int>();
        foreach (var row in _dataList)
        {
            if (row.isSpecial == 0 && !result.Contains(row.ProductNo))
            {
                result.Add(row.ProductNo);
            }
        }

        return result;
    }
}
