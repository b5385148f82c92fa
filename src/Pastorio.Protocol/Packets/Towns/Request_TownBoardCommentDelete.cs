namespace Pastorio.Protocol;

/// <summary>Request of TownBoardCommentDelete.</summary>
public class Request_TownBoardCommentDelete : RequestParam
{
    public int TownNo;
    public int CommentNo;
}
