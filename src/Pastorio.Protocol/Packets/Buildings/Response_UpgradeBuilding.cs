/*
 * Returns one building record and member data, both null until filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UpgradeBuilding.</summary>
public class Response_UpgradeBuilding : ResponseParam
{
    public BuildingData? BuildingData;
    public MemberData? MemberData;
}
