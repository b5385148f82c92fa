/*
 * Returns the resident list and town record, but no member record.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ChangeTownLogo.</summary>
public class Response_ChangeTownLogo : ResponseParam
{
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
}
