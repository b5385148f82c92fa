namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMiniGameMastery.</summary>
public class AnimalMasteryCoinInfo
{
    public int AnimalNo;
    public int NeedSafariCoin;
    public int NeedCaveCoin;
}
