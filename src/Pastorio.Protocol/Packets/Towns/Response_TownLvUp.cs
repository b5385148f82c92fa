/*
 * Returns the resident list and town record, without member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownLvUp.</summary>
public class Response_TownLvUp : ResponseParam
{
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
}
