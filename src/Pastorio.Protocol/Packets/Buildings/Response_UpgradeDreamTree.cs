/*
 * Returns the tree as a BuildingData record, not as DreamTreeInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UpgradeDreamTree.</summary>
public class Response_UpgradeDreamTree : ResponseParam
{
    public MemberData? MemberData;
    public BuildingData? BuildingData;
}
