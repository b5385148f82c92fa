namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetPackage.</summary>
public class PackageInfo
{
    public int PackageNo;
    public int PackageType;
    public int ProductNo;
    public int BeginLv;
    public int RemainTime;
    public int MaxPurchaseCount;
    public int PurchaseCount;
}
