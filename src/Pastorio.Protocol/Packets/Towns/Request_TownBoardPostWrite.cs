namespace Pastorio.Protocol;

/// <summary>Request of TownBoardPostWrite.</summary>
public class Request_TownBoardPostWrite : RequestParam
{
    public int TownNo;
    public string? PostContent;
}
