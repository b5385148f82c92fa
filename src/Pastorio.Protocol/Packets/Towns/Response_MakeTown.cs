/*
 * Returns the member record, the resident list and the town record.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of MakeTown.</summary>
public class Response_MakeTown : ResponseParam
{
    public MemberData? MemberData;
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
}
