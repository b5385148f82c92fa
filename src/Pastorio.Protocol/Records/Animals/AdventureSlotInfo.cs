namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetAdventure, UpgradeAdventureLv, Adventure, RewardAdventure and AdChanceAdventure.</summary>
public class AdventureSlotInfo
{
    public int AdventureLv;
    public int SlotCount;
    public int MaxAdventureAnimalCount;
    public int AdventureAnimalCount;
}
