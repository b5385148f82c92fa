namespace Pastorio.Protocol;

/// <summary>Carried by the reply of TownBoardNoticeSet.</summary>
public class TownBoardNoticeInfo
{
    public int TownNo;
    public int NoticePostNo;
}
