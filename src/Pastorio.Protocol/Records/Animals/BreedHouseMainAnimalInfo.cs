namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetBreedingHouse_New and SetBreedingHouseAnimal_New.</summary>
public class BreedHouseMainAnimalInfo
{
    public int AnimalNo;
    public int AnimalID;
    public int RegDate;
}
