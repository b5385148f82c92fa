/*
 * Holds a town board comment; PostNo ties it to its TownBoardPostInfo, and the date is kept both
 * as a number and as text.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of TownBoardCommentView.</summary>
public class TownBoardCommentInfo
{
    public int CommentNo;
    public int PostNo;
    public int TownNo;
    public int UserNo;
    public string? NickName;
    public string? zib_uid;
    public string? CommentContent;
    public int RegDateSecond;
    public string? RegDate;
}
