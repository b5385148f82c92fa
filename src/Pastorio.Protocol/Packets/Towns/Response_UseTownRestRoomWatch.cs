/*
 * Returns the three rest room fields and the member record, with ProcessResult typed as
 * ReduceRestRoomResultInfo here.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseTownRestRoomWatch.</summary>
public class Response_UseTownRestRoomWatch : ResponseParam
{
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
    public ReduceRestRoomResultInfo? ProcessResult;
    public MemberData? MemberData;
}
