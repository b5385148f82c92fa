/*
 * SeasonPassCoinData holds the mission's reward record, and the missions come back as a list
 * beside it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardSeasonPassMission.</summary>
public class Response_RewardSeasonPassMission : ResponseParam
{
    public MemberData? MemberData;
    public SeasonPassMissionReward? SeasonPassCoinData;
    public List<SeasonPassMissionInfo>? SeasonPassMissionData;
}
