namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetAnimals, MealAnimalNew, MealAnimalsNew, LockAnimal, LoveAnimals and BreedingAnimal_New.</summary>
public class AnimalData
{
    public int AnimalID;
    public string? AnimalName;
    public int Lv;
    public int Happiness;
    public int AnimalNo;
    public int Grade;
    public int GrowthInterval;
    public int GrowthTime;
    public int PosX;
    public int PosY;
    public int SellGold;
    public int SellCash;
    public int BuyGold;
    public int BaseHappiness;
    public int ActionGold;
    public int ActionExp;
    public int GiveLove_UserNo;
    public string? GiveLove_NickName;
    public string? GiveLove_zibuid;
    public int GiveLove_Lv;
    public int IsLock;
    public int IsAdventureAnimal;
    public int IngredientNo;
    public int IngredientAmount;
    public int TileID;
}
