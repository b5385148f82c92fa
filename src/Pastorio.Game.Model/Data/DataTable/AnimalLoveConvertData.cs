/*
 * Finds the love conversion row of one animal.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalLoveConvertData"/> rows.</summary>
public sealed class AnimalLoveConvertData : DataTableBase<DataForm.AnimalLoveConvertData>
{
    /// <summary>
    /// The product number is matched against AnimalNo; null when absent.
    /// </summary>
    public DataForm.AnimalLoveConvertData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.AnimalNo);
}
