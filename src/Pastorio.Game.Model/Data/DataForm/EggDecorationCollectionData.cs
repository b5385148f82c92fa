/*
 * Ties a collection count to a reward; only the count is declared here, while the reward columns
 * join the map through the shared RewardCurrencies and RewardObject calls.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per reward step.</summary>
public sealed class EggDecorationCollectionData : BaseRewardDataForm, IRowRecord<EggDecorationCollectionData>
{
    public static RowMap<EggDecorationCollectionData> RowMap { get; } = new RowMap<EggDecorationCollectionData>("DataForm.EggDecorationCollectionData")
        .Int(nameof(CollectionCount), r => r.CollectionCount, (r, v) => r.CollectionCount = v)
        .RewardCurrencies()
        .RewardObject();

    public int CollectionCount { get; set; }
}
