namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetTownRestRoom, TownRestRoomComplete, UseTownRestRoomWatch, GetTownRestRoomStorage, SetTownRestRoomStorage, RewardTownRestRoomMission and ChangePieceToWatch.</summary>
public class RestRoomStorageInfo
{
    public int AnimalNo;
    public int Lv;
}
