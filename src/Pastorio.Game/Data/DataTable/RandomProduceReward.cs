namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.RandomProduceReward"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class RandomProduceReward : DataTableBase<DataForm.RandomProduceReward>
{
}
