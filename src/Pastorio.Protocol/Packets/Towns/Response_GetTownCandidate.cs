/*
 * Returns the candidate list alone, without town or member records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetTownCandidate.</summary>
public class Response_GetTownCandidate : ResponseParam
{
    public List<TownCandidateInfo>? CandidateInfo;
}
