namespace Pastorio.Data.DataTable;

/// <summary>The reward of each step of a collection.</summary>
public sealed class AnimalCollectionRewardData : DataTableBase<DataForm.AnimalCollectionRewardData>
{
    public DataForm.AnimalCollectionRewardData? GetReward(int collectionNo, int stepNo) =>
        FindFirst((collectionNo, stepNo), static (row, key) => row.CollectionNo == key.collectionNo && row.StepNo == key.stepNo);

    /// <summary>The collection one of whose steps rewards the product; 0 when none.</summary>
    public int GetCollectionNoByRewardNo(int productNo) =>
        FindFirst(productNo, static (row, key) => row.RewardObjectNo == key)?.CollectionNo ?? 0;
}
