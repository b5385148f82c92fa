namespace Pastorio.Protocol;

/// <summary>Carried by the reply of UseTownRestRoomWatch.</summary>
public class ReduceRestRoomResultInfo
{
    public int Amount;
    public int ProductNo;
    public int InventoryID;
    public int RemainAmount;
    public int DecreaseHour;
}
