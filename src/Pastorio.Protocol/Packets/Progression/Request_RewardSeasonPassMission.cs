/*
 * Needs both a mission type and a mission number; Request_RewardSeasonPassMissionAll adds neither.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardSeasonPassMission.</summary>
public class Request_RewardSeasonPassMission() : RequestParam<Response_RewardSeasonPassMission>(eProtocol.RewardSeasonPassMission)
{
    public int MissionType;
    public int SeasonMissionNo;
}
