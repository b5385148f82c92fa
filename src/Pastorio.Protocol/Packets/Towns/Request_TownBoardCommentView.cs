/*
 * Identifies a post by town and post number, with LastCommentNo as a third integer.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardCommentView.</summary>
public class Request_TownBoardCommentView() : RequestParam<Response_TownBoardCommentView>(eProtocol.TownBoardCommentView)
{
    public int TownNo;
    public int PostNo;
    public int LastCommentNo;
}
