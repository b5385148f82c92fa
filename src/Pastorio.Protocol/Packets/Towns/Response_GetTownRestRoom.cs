/*
 * Returns one rest room record, with separate lists for storage and the residents' rest rooms.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetTownRestRoom.</summary>
public class Response_GetTownRestRoom : ResponseParam
{
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
}
