namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetAnimals, MealAnimalNew, MealAnimalsNew, LockAnimal, LoveAnimals and BreedingAnimal_New.</summary>
public class AnimalData
{
    /// <summary>The server id of this animal.</summary>
    public int AnimalID;
    public string? AnimalName;
    public int Lv;
    public int Happiness;

    /// <summary>The table product number of the animal.</summary>
    public int AnimalNo;
    public int Grade;
    public int GrowthInterval;
    public int GrowthTime;

    /// <summary>Position in sixteenths of a tile.</summary>
    public int PosX;
    public int PosY;
    public int SellGold;
    public int SellCash;
    public int BuyGold;
    public int BaseHappiness;
    public int ActionGold;
    public int ActionExp;

    /// <summary>The friend whose love waits to be confirmed on the animal; 0 for none.</summary>
    public int GiveLove_UserNo;
    public string? GiveLove_NickName;
    public string? GiveLove_zibuid;
    public int GiveLove_Lv;

    /// <summary>1 for a locked animal.</summary>
    public int IsLock;

    /// <summary>1 while the animal is away on an adventure.</summary>
    public int IsAdventureAnimal;
    public int IngredientNo;
    public int IngredientAmount;
    public int TileID;
}
