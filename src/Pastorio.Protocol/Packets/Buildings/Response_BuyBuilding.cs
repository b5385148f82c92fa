/*
 * Returns the bought building, town coupon and member data as nullable records, plus four
 * currencies and Exp as integers.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyBuilding.</summary>
public class Response_BuyBuilding : ResponseParam
{
    public MemberData? MemberData;
    public BuildingData? BuildingData;
    public TownCouponInfo? TownCouponInfo;
    public int Gold;
    public int Cash;
    public int Love;
    public int Coin;
    public int Exp;
}
