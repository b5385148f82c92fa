/*
 * Returns member data, the current program and the program list, with rating and view rewards in
 * separate nullable fields.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardAdProgramMission.</summary>
public class Response_RewardADprogramMission : ResponseParam
{
    public MemberData? MemberData;
    public ADProgramData? ADProgramData;
    public List<ADProgramInfo>? ADProgramListData;
    public ADProgramRatingRewardInfo? RatingReward;
    public ADProgramViewRewardInfo? ViewReward;
}
