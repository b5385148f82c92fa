namespace Pastorio.Protocol;

/// <summary>Request of SearchTown.</summary>
public class Request_SearchTown : RequestParam
{
    public string? TownName;
}
