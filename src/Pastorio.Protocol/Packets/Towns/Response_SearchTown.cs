/*
 * Returns matches as a list, which is null until set.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SearchTown.</summary>
public class Response_SearchTown : ResponseParam
{
    public List<TownUnsubscribeInfo>? SearchTownInfo;
}
