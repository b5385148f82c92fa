namespace Pastorio.Protocol;

/// <summary>Request of TownBoardNoticeSet.</summary>
public class Request_TownBoardNoticeSet : RequestParam
{
    public int TownNo;
    public int NoticePostNo;
}
