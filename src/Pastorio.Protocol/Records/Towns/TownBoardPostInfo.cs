namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TownBoardPostView and TownBoardPostWrite.</summary>
public class TownBoardPostInfo
{
    public int PostNo;
    public int TownNo;
    public int UserNo;
    public string? NickName;
    public string? zib_uid;
    public string? PostContent;
    public int CommentCount;
    public int RegDateSecond;
    public string? RegDate;
    public bool NoticePost;
}
