/*
 * Brings the pass record together with its steps, stamps and missions as lists, plus the same pair
 * of reward fields as Response_RewardSeasonPassStep.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TakeSeasonPass.</summary>
public class Response_TakeSeasonPass : ResponseParam
{
    public MemberData? MemberData;
    public SeasonPassMemberInfo? MemberSeasonPassData;
    public List<SeasonPassStepInfo>? SeasonPassStepData;
    public List<SeasonPassStampInfo>? MemberSeasonPassStamp;
    public List<SeasonPassMissionInfo>? SeasonPassMissionData;
    public SeasonPassStepReward? RewardList;
    public List<SeasonPassStepObjectReward>? RewardProductList;
}
