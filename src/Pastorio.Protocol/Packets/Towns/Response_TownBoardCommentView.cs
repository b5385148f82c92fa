/*
 * Returns a list of comments with a count and EndCommentNo as integers.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardCommentView.</summary>
public class Response_TownBoardCommentView : ResponseParam
{
    public int EndCommentNo;
    public int CommentCount;
    public List<TownBoardCommentInfo>? TownBoardCommentList;
}
