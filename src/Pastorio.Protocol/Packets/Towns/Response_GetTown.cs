/*
 * Returns one town record and its resident list, both nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetTown.</summary>
public class Response_GetTown : ResponseParam
{
    public TownInfo? TownInfo;
    public List<TownResidentInfo>? ResidentInfo;
}
