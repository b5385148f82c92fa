namespace Pastorio.Protocol;

/// <summary>Carried by the reply of TownRestRoomComplete.</summary>
public class RestRoomRewardInfo
{
    public int RewardGold;
    public int RewardLove;
    public int RewardExp;
    public int RewardTownScore;
}
