namespace Pastorio.Protocol;

/// <summary>Declared; no reply carries it.</summary>
public class BreedHouseBabyAnimalInfo
{
    public int ProductNo;
    public int InventoryID;
    public int Amount;
}
