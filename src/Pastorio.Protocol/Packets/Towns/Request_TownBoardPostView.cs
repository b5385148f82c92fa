namespace Pastorio.Protocol;

/// <summary>Request of TownBoardPostView.</summary>
public class Request_TownBoardPostView : RequestParam
{
    public int TownNo;
    public int LastPostNo;
}
