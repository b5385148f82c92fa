namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetPresentAll.</summary>
public class PresentObjectReward
{
    public int ObjectNo;
    public int Amount;
    public int InventoryID;
}
