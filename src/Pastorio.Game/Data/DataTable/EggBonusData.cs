/*
 * Looks up egg bonus rows by animal number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.EggBonusData"/> rows.</summary>
public sealed class EggBonusData : DataTableBase<DataForm.EggBonusData>
{
    public DataForm.EggBonusData? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.AnimalNo == key);

    /// <summary>
    /// A row's presence is the whole test; its values are not examined.
    /// </summary>
    public bool IsBonusEgg(int productNo) => GetData(productNo) is not null;
}
