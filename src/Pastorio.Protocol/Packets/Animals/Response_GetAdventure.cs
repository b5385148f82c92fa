/*
 * Returns the slot state and both adventure lists, without the member data that Response_Adventure
 * adds.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAdventure.</summary>
public class Response_GetAdventure : ResponseParam
{
    public AdventureSlotInfo? AdventureInfo;
    public List<AdventureInfo>? AdventureAvailableList;
    public List<AdventureInfo>? AdventureProcessList;
}
