/*
 * Looks up a row by its animal number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalLoveConvertData"/> rows.</summary>
public sealed class AnimalLoveConvertData : DataTableBase<DataForm.AnimalLoveConvertData>
{
    /// <summary>
    /// The product number is compared with AnimalNo; null without a match.
    /// </summary>
    public DataForm.AnimalLoveConvertData? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.AnimalNo == key);
}
