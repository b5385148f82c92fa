namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetSeedMastery.</summary>
public class SeedMasteryData
{
    public int SeedNo;
    public int Lv;
    public int CurLvExp;
    public int MaxLvExp;
    public int Point;
}
