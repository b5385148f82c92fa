namespace Pastorio.Protocol;

/// <summary>Advert chances used and allowed for one action type (common block).</summary>
public class ADChanceInfo
{
    public int ActionType;
    public int ActionCount;
    public int MaxCount;
}
