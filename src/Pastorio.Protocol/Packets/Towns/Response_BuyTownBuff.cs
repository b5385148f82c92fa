/*
 * Returns the town's buff list together with refreshed resident, town and member records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyTownBuff.</summary>
public class Response_BuyTownBuff : ResponseParam
{
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
    public MemberData? MemberData;
    public List<BuffInfo>? TownBuff;
}
