namespace Pastorio.Protocol;

/// <summary>Carried by the replies of BuyProduct and BuyMegaPhone.</summary>
public class BuyProductResultInfo
{
    public int Exp;
    public int ProductNo;
    public int InventoryID;
    public int Amount;
}
