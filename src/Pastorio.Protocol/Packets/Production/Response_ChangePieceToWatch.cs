/*
 * Combines member data, one rest room record, lists for storage and town residents, and the result
 * of the change in ProcessResult.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ChangePieceToWatch.</summary>
public class Response_ChangePieceToWatch : ResponseParam
{
    public MemberData? MemberData;
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
    public ChangeRestRoomWatchResultInfo? ProcessResult;
}
