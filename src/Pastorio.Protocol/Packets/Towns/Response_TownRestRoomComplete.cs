/*
 * Returns the three rest room fields and the member record, with the outcome as a
 * RestRoomRewardInfo in ProcessResult.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownRestRoomComplete.</summary>
public class Response_TownRestRoomComplete : ResponseParam
{
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
    public RestRoomRewardInfo? ProcessResult;
    public MemberData? MemberData;
}
