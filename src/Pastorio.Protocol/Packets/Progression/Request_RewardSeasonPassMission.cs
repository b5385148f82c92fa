namespace Pastorio.Protocol;

/// <summary>Request of RewardSeasonPassMission.</summary>
public class Request_RewardSeasonPassMission : RequestParam
{
    public int MissionType;
    public int SeasonMissionNo;
}
