namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMiniGame.</summary>
public class MiniGameCoinInfo
{
    public int CaveCoinAmount;
    public int CaveCoinMax;
    public int SafariCoinAmount;
    public int SafariCoinMax;
}
