/*
 * Holds one breeding result as a friend's identity, an animal number and four reward amounts; both
 * strings may be null.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetBreedingHouse_New.</summary>
public class BreedHouseSuccessBreedInfo
{
    public int FriendUserNo;
    public string? FriendZib_uid;
    public string? FriendNickName;
    public int ApplyAnimalNo;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
}
