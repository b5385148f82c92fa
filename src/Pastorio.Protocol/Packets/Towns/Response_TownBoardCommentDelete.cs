/*
 * Returns a comment number only, not the comment list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardCommentDelete.</summary>
public class Response_TownBoardCommentDelete : ResponseParam
{
    public int CommentNo;
}
