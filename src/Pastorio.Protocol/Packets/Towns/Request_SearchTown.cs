/*
 * Sends the town name to search for, null until set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SearchTown.</summary>
public class Request_SearchTown() : RequestParam<Response_SearchTown>(eProtocol.SearchTown)
{
    public string? TownName;
}
