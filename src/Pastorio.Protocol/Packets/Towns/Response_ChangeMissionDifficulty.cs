/*
 * Returns only the town record, without residents or member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ChangeMissionDifficulty.</summary>
public class Response_ChangeMissionDifficulty : ResponseParam
{
    public TownInfo? TownInfo;
}
