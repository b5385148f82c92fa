namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetAnimalMastery, MealAnimalNew, MealAnimalsNew, LoveAnimals, BreedingAnimal_New and UseInventory.</summary>
public class AnimalMasteryInfo
{
    public int AnimalNo;
    public int Lv;
    public int CurLvExp;
    public int MaxLvExp;
    public int IsMaxTotalExp;
    public int IsNewFlag;
    public int Point;
}
