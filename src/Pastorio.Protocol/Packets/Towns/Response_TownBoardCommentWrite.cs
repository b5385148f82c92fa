namespace Pastorio.Protocol;

/// <summary>Reply of TownBoardCommentWrite.</summary>
public class Response_TownBoardCommentWrite : ResponseParam
{
}
