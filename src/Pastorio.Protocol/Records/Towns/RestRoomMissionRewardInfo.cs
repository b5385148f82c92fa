/*
 * Lists the currency amounts of a mission reward, plus one object described by its number, amount
 * and inventory number.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardTownRestRoomMission.</summary>
public class RestRoomMissionRewardInfo
{
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardObjectNo;
    public int RewardAmount;
    public int RewardInventoryID;
}
