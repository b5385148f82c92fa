namespace Pastorio.Protocol;

/// <summary>The surprise package offer (common block).</summary>
public class SurprisePackageInfo
{
    public int ProductNo;
    public int PackageType;
    public int RemainTime;
    public int PurchaseCount;
    public int MaxPurchaseCount;
}
