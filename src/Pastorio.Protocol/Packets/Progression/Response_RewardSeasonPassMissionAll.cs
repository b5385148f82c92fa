/*
 * Has the fields of Response_RewardSeasonPassMission except the member data, so callers find none
 * here.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardSeasonPassMissionAll.</summary>
public class Response_RewardSeasonPassMissionAll : ResponseParam
{
    public SeasonPassMissionReward? SeasonPassCoinData;
    public List<SeasonPassMissionInfo>? SeasonPassMissionData;
}
