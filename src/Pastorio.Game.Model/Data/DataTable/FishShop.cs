namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.FishShop"/> rows.</summary>
public sealed class FishShop : DataTableBase<DataForm.FishShop>
{
    public DataForm.FishShop? GetData(int fishNo) =>
        FindByKey(fishNo, static row => row.FishNo);
}
