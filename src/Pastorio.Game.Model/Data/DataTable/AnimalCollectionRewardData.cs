namespace Pastorio.Data.DataTable;

/// <summary>The reward of each step of a collection.</summary>
public sealed class AnimalCollectionRewardData : DataTableBase<DataForm.AnimalCollectionRewardData>
{
    public DataForm.AnimalCollectionRewardData? GetReward(int collectionNo, int stepNo) =>
        FindByKey((collectionNo, stepNo), static row => (row.CollectionNo, row.StepNo));

    /// <summary>The collection one of whose steps rewards the product; 0 when none.</summary>
    public int GetCollectionNoByRewardNo(int productNo) =>
        FindByKey(productNo, static row => row.RewardObjectNo)?.CollectionNo ?? 0;
}
