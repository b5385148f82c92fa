/*
 * Returns the adventure number with the same four nullable parts that Response_AdChanceAdventure
 * holds, so readers can treat both alike.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of Adventure.</summary>
public class Response_Adventure : ResponseParam
{
    public int AdventureNo;
    public MemberData? MemberData;
    public List<AdventureInfo>? AdventureAvailableList;
    public List<AdventureInfo>? AdventureProcessList;
    public AdventureSlotInfo? AdventureInfo;
}
