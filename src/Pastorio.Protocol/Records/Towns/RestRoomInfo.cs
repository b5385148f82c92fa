namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetTownRestRoom, TownRestRoomComplete, UseTownRestRoomWatch, GetTownRestRoomStorage, SetTownRestRoomStorage, RewardTownRestRoomMission and ChangePieceToWatch.</summary>
public class RestRoomInfo
{
    public int PrimeAnimalNo;
    public int RemainProduceSecond;
    public int RestLv;
    public int RewardGold;
    public int RewardExp;
    public int RewardLove;
    public int RewardTownScore;
    public int StorageCount;
    public int ProduceBonus;
    public int FunctionNo;
    public int PieceFunctionNo;
    public int PieceRatio;
}
