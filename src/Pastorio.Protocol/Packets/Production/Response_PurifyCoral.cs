/*
 * Returns the office and fish bowl data again with the member data, plus a product number, its
 * amount and a town score.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of PurifyCoral.</summary>
public class Response_PurifyCoral : ResponseParam
{
    public MemberData? MemberData;
    public CoralOfficeInfo? OfficeInfo;
    public List<FishBowlInfo>? FishBowlList;
    public int ProductNo;
    public int Amount;
    public int TownScore;
}
