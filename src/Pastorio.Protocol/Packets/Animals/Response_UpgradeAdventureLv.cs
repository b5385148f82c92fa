/*
 * Returns the available adventures, slot state and member data, but no in-process list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UpgradeAdventureLv.</summary>
public class Response_UpgradeAdventureLv : ResponseParam
{
    public List<AdventureInfo>? AdventureAvailableList;
    public MemberData? MemberData;
    public AdventureSlotInfo? AdventureInfo;
}
