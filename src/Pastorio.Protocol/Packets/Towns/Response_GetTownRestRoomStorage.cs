/*
 * Has the same five fields as Response_SetTownRestRoomStorage: the member, the three rest room
 * records and one animal.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetTownRestRoomStorage.</summary>
public class Response_GetTownRestRoomStorage : ResponseParam
{
    public MemberData? MemberData;
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
    public AnimalData? AnimalData;
}
