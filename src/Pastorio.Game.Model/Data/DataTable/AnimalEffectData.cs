namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalEffectData"/> rows.</summary>
public sealed class AnimalEffectData : DataTableBase<DataForm.AnimalEffectData>
{
    public DataForm.AnimalEffectData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
