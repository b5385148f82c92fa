/*
 * Sends the comment text, null until set, with the town and post it belongs to.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardCommentWrite.</summary>
public class Request_TownBoardCommentWrite() : RequestParam<Response_TownBoardCommentWrite>(eProtocol.TownBoardCommentWrite)
{
    public int TownNo;
    public int PostNo;
    public string? CommentContent;
}
