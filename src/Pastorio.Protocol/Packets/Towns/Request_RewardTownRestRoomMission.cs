namespace Pastorio.Protocol;

/// <summary>Request of RewardTownRestRoomMission.</summary>
public class Request_RewardTownRestRoomMission : RequestParam
{
    public int MissionNo;
}
