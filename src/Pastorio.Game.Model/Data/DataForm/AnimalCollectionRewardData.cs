/*
 * Holds what one step of a collection pays, combining its own step numbers and experience with the
 * reward properties inherited from BaseRewardDataForm.
 */
namespace Pastorio.Data.DataForm;

/// <summary>The reward of one step of a collection.</summary>
public sealed class AnimalCollectionRewardData : BaseRewardDataForm, IRowRecord<AnimalCollectionRewardData>
{
    /// <summary>
    /// The two shared calls stand for the inherited currency and object columns, so those must not
    /// be listed again as single entries; RewardExp is not among them and is added separately.
    /// </summary>
    public static RowMap<AnimalCollectionRewardData> RowMap { get; } = new RowMap<AnimalCollectionRewardData>("DataForm.AnimalCollectionRewardData")
        .Int(nameof(CollectionNo), r => r.CollectionNo, (r, v) => r.CollectionNo = v)
        .Int(nameof(StepNo), r => r.StepNo, (r, v) => r.StepNo = v)
        .Int(nameof(StepCount), r => r.StepCount, (r, v) => r.StepCount = v)
        .RewardCurrencies()
        .RewardObject()
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v);

    public int CollectionNo { get; set; }
    public int StepNo { get; set; }
    public int StepCount { get; set; }
    public int RewardExp { get; set; }
}
