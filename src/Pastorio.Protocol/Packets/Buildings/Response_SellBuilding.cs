/*
 * Returns the building id and a gold integer with member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SellBuilding.</summary>
public class Response_SellBuilding : ResponseParam
{
    public MemberData? MemberData;
    public int BuildingID;
    public int Gold;
}
