/*
 * Returns one building record, where Response_SetBuildingsPos carries no fields of its own.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetInventoryBuildingPos.</summary>
public class Response_SetInventoryBuildingPos : ResponseParam
{
    public BuildingData? BuildingData;
    public MemberData? MemberData;
}
