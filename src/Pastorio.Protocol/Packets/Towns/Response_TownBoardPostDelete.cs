/*
 * Returns a post number only, not the post list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardPostDelete.</summary>
public class Response_TownBoardPostDelete : ResponseParam
{
    public int PostNo;
}
