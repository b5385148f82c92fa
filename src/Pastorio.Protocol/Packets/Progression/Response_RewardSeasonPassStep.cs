/*
 * Splits the reward in two: RewardList is one record despite its name, and RewardProductList is
 * the list of objects; steps and stamps follow suit.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardSeasonPassStep.</summary>
public class Response_RewardSeasonPassStep : ResponseParam
{
    public List<SeasonPassStepInfo>? SeasonPassStepData;
    public MemberData? MemberData;
    public SeasonPassStepReward? RewardList;
    public List<SeasonPassStepObjectReward>? RewardProductList;
    public List<SeasonPassStampInfo>? MemberSeasonPassStamp;
}
