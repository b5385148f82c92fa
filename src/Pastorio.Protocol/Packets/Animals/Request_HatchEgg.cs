namespace Pastorio.Protocol;

/// <summary>Request of HatchEgg.</summary>
public class Request_HatchEgg : RequestParam
{
    public int ProductNo;
    public int InventoryID;
    public int Amount;
}
