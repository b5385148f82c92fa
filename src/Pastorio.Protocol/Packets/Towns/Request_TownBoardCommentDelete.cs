/*
 * Identifies a comment by town and comment number; the post number is not sent.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardCommentDelete.</summary>
public class Request_TownBoardCommentDelete() : RequestParam<Response_TownBoardCommentDelete>(eProtocol.TownBoardCommentDelete)
{
    public int TownNo;
    public int CommentNo;
}
