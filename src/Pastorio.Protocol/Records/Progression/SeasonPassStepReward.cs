namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TakeSeasonPass and RewardSeasonPassStep.</summary>
public class SeasonPassStepReward
{
    public int RewardCash;
    public int RewardCashPaid;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardEgg;
}
