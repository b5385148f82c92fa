/*
 * Holds a lucky bag mission as plain fields with no logic; the two strings start null, and the
 * counters start at 0.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetLuckyBagList and GetLuckyBag.</summary>
public class LuckyBagEventMissionInfo
{
    public int EventNo;
    public int MissionNo;
    public int ActionCodeNo;
    public int ActionCount;
    public int SubActionCount;
    public int MaxActionCount;
    public int TargetNo1;
    public int TargetNo2;
    public int TargetNo3;
    public string? Name;
    public int AniNo;
    public string? ImageFileName;
}
