/*
 * Sends a town number and the post text, which is null until set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardPostWrite.</summary>
public class Request_TownBoardPostWrite() : RequestParam<Response_TownBoardPostWrite>(eProtocol.TownBoardPostWrite)
{
    public int TownNo;
    public string? PostContent;
}
