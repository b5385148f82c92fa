/*
 * Returns the member record and candidate list, but no resident list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DenyCandidateResident.</summary>
public class Response_DenyCandidateResident : ResponseParam
{
    public MemberData? MemberData;
    public List<TownCandidateInfo>? CandidateInfo;
}
