namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetFreePackage and UseFreePackage.</summary>
public class FreePackageInfo
{
    public int FreePackageNo;
    public int RemainResetTime;
    public int ProductNo;
    public int ProductAmount;
    public int SoldOut;
}
