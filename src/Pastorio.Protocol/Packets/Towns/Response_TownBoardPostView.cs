/*
 * Returns the notice apart from the post list, though both use TownBoardPostInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardPostView.</summary>
public class Response_TownBoardPostView : ResponseParam
{
    public int EndPostNo;
    public TownBoardPostInfo? TownBoardNotice;
    public List<TownBoardPostInfo>? TownBoardPostList;
}
