/*
 * Identifies the post to delete by town number and post number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardPostDelete.</summary>
public class Request_TownBoardPostDelete() : RequestParam<Response_TownBoardPostDelete>(eProtocol.TownBoardPostDelete)
{
    public int TownNo;
    public int PostNo;
}
