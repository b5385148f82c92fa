/*
 * Returns the adventure slot state, the available and in-process adventure lists and member data,
 * all nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of AdChanceAdventure.</summary>
public class Response_AdChanceAdventure : ResponseParam
{
    public AdventureSlotInfo? AdventureInfo;
    public List<AdventureInfo>? AdventureAvailableList;
    public List<AdventureInfo>? AdventureProcessList;
    public MemberData? MemberData;
}
