namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetInventory, BreedingAnimal_New, Cook_New, UseCooking, RequestBreedingHouse_New and FarmsComplete.</summary>
public class InvenAmountInfo
{
    public int InventoryID;
    public int ProductNo;
    public int Amount;
    public bool IsNew;
    public int Sort;
    public int RequestAmount;
}
