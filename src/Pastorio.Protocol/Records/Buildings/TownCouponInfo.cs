namespace Pastorio.Protocol;

/// <summary>Carried by the reply of BuyBuilding.</summary>
public class TownCouponInfo
{
    public int ProductNo;
    public int Amount;
}
