/*
 * Returns the office and fish bowl data again with the member data, then one plain int per
 * currency or score, and a product number with its amount.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardFishBowl.</summary>
public class Response_RewardFishBowl : ResponseParam
{
    public MemberData? MemberData;
    public CoralOfficeInfo? OfficeInfo;
    public List<FishBowlInfo>? FishBowlList;
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int Exp;
    public int TownScore;
    public int FishBowlProductNo;
    public int Amount;
}
