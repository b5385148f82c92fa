/*
 * Returns the tree as a BuildingData record, not as MagicTreeInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UpgradeMagicTree.</summary>
public class Response_UpgradeMagicTree : ResponseParam
{
    public MemberData? MemberData;
    public BuildingData? BuildingData;
}
