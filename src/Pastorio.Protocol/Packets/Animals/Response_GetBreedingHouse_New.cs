/*
 * Returns the whole breeding house view: two refresh times and a confirm flag as integers, then
 * nullable records for the main animal, special breed, reward and member, and lists of friends and
 * successful breeds.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetBreedingHouse_New.</summary>
public class Response_GetBreedingHouse_New : ResponseParam
{
    public int RefreshTime;
    public int RefreshSpecialTime;
    public int ConfirmFlag;
    public BreedHouseMainAnimalInfo? MainAnimalData;
    public List<BreedHouseFriendInfo>? FriendBreedingHouse;
    public BreedHouseSpecialInfo? SpecialBreedData;
    public BreedHouseRewardInfo? RewardData;
    public MemberData? MemberData;
    public List<BreedHouseSuccessBreedInfo>? SuccessBreedList;
}
