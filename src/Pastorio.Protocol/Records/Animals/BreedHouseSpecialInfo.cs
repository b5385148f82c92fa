namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetBreedingHouse_New, UpdateBreedingHouseSpecialAnimal and AdChanceBreedingHouseSpecial.</summary>
public class BreedHouseSpecialInfo
{
    public int ApplyAnimalNo;
    public int AcceptAnimalNo;
    public int BreedingGold;
    public int BreedingCoin;
    public int NextSpecialTime;
    public int SpecialNo;
}
