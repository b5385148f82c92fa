namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetAssetRefill and AssetRefill.</summary>
public class AssetRefillInfo
{
    public int ReFillCount;
    public int ResetInterval;
    public int IsFeverTime;
    public int MemberGold;
    public int RefillGold;
    public int MaxRefillGold;
}
