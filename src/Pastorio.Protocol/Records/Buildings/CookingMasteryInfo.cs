namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetCookingMastery, Cook_New and UseCooking.</summary>
public class CookingMasteryInfo
{
    public int CookingNo;
    public int Lv;
    public int CurLvExp;
    public int MaxLvExp;
    public int Point;
}
