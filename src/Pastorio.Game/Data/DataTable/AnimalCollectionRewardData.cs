namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalCollectionRewardData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class AnimalCollectionRewardData : DataTableBase<DataForm.AnimalCollectionRewardData>
{
}
