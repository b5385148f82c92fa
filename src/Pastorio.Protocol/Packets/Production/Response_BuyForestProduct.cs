/*
 * Pairs the member data with the one SquirrelHouseInfo the purchase concerns.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyForestProduct.</summary>
public class Response_BuyForestProduct : ResponseParam
{
    public SquirrelHouseInfo? SquirrelHouseInfo;
    public MemberData? MemberData;
}
