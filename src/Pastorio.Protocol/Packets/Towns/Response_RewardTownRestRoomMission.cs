/*
 * Returns one reward record in RewardData, with the member record and the same three rest room
 * fields as Response_GetTownRestRoom.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardTownRestRoomMission.</summary>
public class Response_RewardTownRestRoomMission : ResponseParam
{
    public MemberData? MemberData;
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
    public RestRoomMissionRewardInfo? RewardData;
}
