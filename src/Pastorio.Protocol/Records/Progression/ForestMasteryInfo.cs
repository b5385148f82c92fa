namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetForestProductMastery and SquirrelHouseComplete.</summary>
public class ForestMasteryInfo
{
    public int ProductNo;
    public int Lv;
    public int CurLvExp;
    public int MaxLvExp;
    public int Point;
}
