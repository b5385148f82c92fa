namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>One row of the barn's friend list: a user's offered animal with what breeding it with the main animal costs and yields.</summary>
public class BreedHouseFriendAnimalInfo : BreedHouseFriendInfo
{
    /// <summary>The product the breeding yields: the tree row's, the special offer's, or −1.</summary>
    public int BreedingTreeNo;

    /// <summary>The gold and coin price; its product number is <see cref="BreedingTreeNo"/>.</summary>
    public GoodsBase BreedingCost = new();

    /// <summary>A tree row or the special offer covers the pair.</summary>
    public bool IsEnableBreed;

    /// <summary>The product is special: the breeding goes through the multiplier popup.</summary>
    public bool IsSpecialAnimal;

    /// <summary>The pair is the current special offer.</summary>
    public bool IsSpecialChance;
}
