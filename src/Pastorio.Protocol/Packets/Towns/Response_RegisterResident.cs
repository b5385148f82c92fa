/*
 * Returns both the resident and candidate lists, so one reply covers both sides of an acceptance.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RegisterResident.</summary>
public class Response_RegisterResident : ResponseParam
{
    public List<TownResidentInfo>? ResidentInfo;
    public List<TownCandidateInfo>? CandidateInfo;
    public TownInfo? TownInfo;
    public MemberData? MemberData;
}
