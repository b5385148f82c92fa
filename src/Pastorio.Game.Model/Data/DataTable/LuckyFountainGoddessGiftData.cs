namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.LuckyFountainGoddessGiftData"/> rows.</summary>
public sealed class LuckyFountainGoddessGiftData : DataTableBase<DataForm.LuckyFountainGoddessGiftData>
{
    public IReadOnlyList<DataForm.LuckyFountainGoddessGiftData> GetList() => Rows;
}
