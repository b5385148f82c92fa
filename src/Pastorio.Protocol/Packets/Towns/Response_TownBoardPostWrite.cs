/*
 * Returns a single post record, which is null until set.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardPostWrite.</summary>
public class Response_TownBoardPostWrite : ResponseParam
{
    public TownBoardPostInfo? TownBoardPost;
}
