/*
 * Returns the member and fountain records, plus seven integers from Cash to Exp that are 0 until
 * set.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ThrowLuckyCoin.</summary>
public class Response_ThrowLuckyCoin : ResponseParam
{
    public MemberData? MemberData;
    public BuildingData? FountainBuildingInfo;
    public LuckyFountainInfo? LuckyFountainInfo;
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int Exp;
}
