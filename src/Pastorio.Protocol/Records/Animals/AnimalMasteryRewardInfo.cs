namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them MealAnimalNew, MealAnimalsNew, LoveAnimals, BreedingAnimal_New, UseInventory and BuyAnimal.</summary>
public class AnimalMasteryRewardInfo
{
    public int AnimalNo;
    public int MasteryLv;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardProductNo;
    public int RewardAmount;
    public int InventoryID;
}
