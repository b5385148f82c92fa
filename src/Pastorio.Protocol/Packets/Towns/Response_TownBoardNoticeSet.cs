/*
 * Holds the notice as TownBoardNoticeInfo, whereas Response_TownBoardPostView uses
 * TownBoardPostInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardNoticeSet.</summary>
public class Response_TownBoardNoticeSet : ResponseParam
{
    public TownBoardNoticeInfo? TownBoardNotice;
}
