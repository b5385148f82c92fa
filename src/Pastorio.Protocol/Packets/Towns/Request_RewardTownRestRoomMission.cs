/*
 * Sends a MissionNo, whereas the other town mission requests send a MissionStep.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardTownRestRoomMission.</summary>
public class Request_RewardTownRestRoomMission() : RequestParam<Response_RewardTownRestRoomMission>(eProtocol.RewardTownRestRoomMission)
{
    public int MissionNo;
}
