/*
 * Returns one farm and its building together with the member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyFarm.</summary>
public class Response_BuyFarm : ResponseParam
{
    public FarmData? FarmData;
    public BuildingData? BuildingData;
    public MemberData? MemberData;
}
