/*
 * Returns the animal and member records with the three rest room fields, matching
 * Response_GetTownRestRoomStorage field for field.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetTownRestRoomStorage.</summary>
public class Response_SetTownRestRoomStorage : ResponseParam
{
    public MemberData? MemberData;
    public RestRoomInfo? RestRoomInfo;
    public List<RestRoomStorageInfo>? StorageInfo;
    public List<TownResidentRestRoomInfo>? TownRestRoomInfo;
    public AnimalData? AnimalData;
}
