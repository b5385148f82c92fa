namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetFishMastery and ShipsComplete.</summary>
public class FishMasteryInfo
{
    public int FishNo;
    public int Lv;
    public int MaxLvExp;
    public int CurLvExp;
}
