/*
 * Sends a town number and LastPostNo; the reply carries EndPostNo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardPostView.</summary>
public class Request_TownBoardPostView() : RequestParam<Response_TownBoardPostView>(eProtocol.TownBoardPostView)
{
    public int TownNo;
    public int LastPostNo;
}
