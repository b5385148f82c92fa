/*
 * Describes a season pass step as flat fields: Reward goes with RewardAmount, and Reward1 to
 * Reward3 each go with the amount of the same number.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TakeSeasonPass and RewardSeasonPassStep.</summary>
public class SeasonPassStepInfo
{
    public int StepNo;
    public int StepUpBell;
    public int IsRewarded;
    public int NeedSeasonCoin;
    public int Reward;
    public int RewardAmount;
    public int Reward1;
    public int Reward1Amount;
    public int Reward2;
    public int Reward2Amount;
    public int Reward3;
    public int Reward3Amount;
}
