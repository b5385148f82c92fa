namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetTownRestRoom, TownRestRoomComplete, UseTownRestRoomWatch, GetTownRestRoomStorage, SetTownRestRoomStorage, RewardTownRestRoomMission and ChangePieceToWatch.</summary>
public class TownResidentRestRoomInfo
{
    public int UserNo;
    public int PrimeAnimalNo;
    public int RestLv;
    public string? NickName;
    public int Lv;
    public int AnimalCount;
    public string? ZibUID;
    public int MaxTownRestRoomStorage;
}
