/*
 * Sends a town number and the number of the post for the notice.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownBoardNoticeSet.</summary>
public class Request_TownBoardNoticeSet() : RequestParam<Response_TownBoardNoticeSet>(eProtocol.TownBoardNoticeSet)
{
    public int TownNo;
    public int NoticePostNo;
}
