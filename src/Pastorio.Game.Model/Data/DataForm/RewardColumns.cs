namespace Pastorio.Data.DataForm;

/// <summary>The map steps of the common reward columns of <see cref="BaseRewardDataForm"/>, in the order the tables hold them.</summary>
public static class RewardColumns
{
    /// <summary>The columns of the six currencies: gold, cash, love, coin, crown, eggs.</summary>
    public static RowMap<T> RewardCurrencies<T>(this RowMap<T> map) where T : BaseRewardDataForm, new()
    {
        ArgumentNullException.ThrowIfNull(map);
        return map
            .Int(nameof(BaseRewardDataForm.RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
            .Int(nameof(BaseRewardDataForm.RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
            .Int(nameof(BaseRewardDataForm.RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
            .Int(nameof(BaseRewardDataForm.RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
            .Int(nameof(BaseRewardDataForm.RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
            .Int(nameof(BaseRewardDataForm.RewardEgg), r => r.RewardEgg, (r, v) => r.RewardEgg = v);
    }

    /// <summary>The columns of the rewarded object and its amount.</summary>
    public static RowMap<T> RewardObject<T>(this RowMap<T> map) where T : BaseRewardDataForm, new()
    {
        ArgumentNullException.ThrowIfNull(map);
        return map
            .Int(nameof(BaseRewardDataForm.RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
            .Int(nameof(BaseRewardDataForm.RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v);
    }
}
