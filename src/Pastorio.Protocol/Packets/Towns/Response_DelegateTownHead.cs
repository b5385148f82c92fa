/*
 * Returns resident, town and member records, any of which may be null.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DelegateTownHead.</summary>
public class Response_DelegateTownHead : ResponseParam
{
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
    public MemberData? MemberData;
}
