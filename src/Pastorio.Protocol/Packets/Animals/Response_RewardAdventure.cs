/*
 * Returns the refreshed adventure state together with the reward: currency integers, one object
 * number with its amount and inventory id, and mastery results. AnimalList holds AnimalMasteryInfo
 * entries, not animal records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardAdventure.</summary>
public class Response_RewardAdventure : ResponseParam
{
    public MemberData? MemberData;
    public List<AdventureInfo>? AdventureAvailableList;
    public List<AdventureInfo>? AdventureProcessList;
    public AdventureSlotInfo? AdventureInfo;
    public List<AnimalMasteryInfo>? AnimalList;
    public List<AnimalMasteryRewardInfo>? MasteryReward;
    public int AdventureNo;
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int ObjectNo;
    public int Amount;
    public int InventoryID;
    public int RewardMasteryExp;
}
