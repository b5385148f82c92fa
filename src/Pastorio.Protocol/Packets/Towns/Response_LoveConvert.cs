/*
 * Returns the member, town and resident records, a list of conversions, and score, experience and
 * gold as integers.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of LoveConvert.</summary>
public class Response_LoveConvert : ResponseParam
{
    public MemberData? MemberData;
    public TownInfo? TownInfo;
    public List<TownResidentInfo>? ResidentInfo;
    public List<TownLoveConvertInfo>? LoveConvertList;
    public int TownScore;
    public int Exp;
    public int Gold;
}
