/*
 * Tells whether a product has an egg bonus and gives its row.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.EggBonusData"/> rows.</summary>
public sealed class EggBonusData : DataTableBase<DataForm.EggBonusData>
{
    /// <summary>
    /// The product number is matched against AnimalNo; null when absent.
    /// </summary>
    public DataForm.EggBonusData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.AnimalNo);

    /// <summary>
    /// Having a row is the whole test; its values are not checked.
    /// </summary>
    public bool IsBonusEgg(int productNo) => GetData(productNo) is not null;
}
