namespace Pastorio.Protocol;

/// <summary>Request of TownBoardPostDelete.</summary>
public class Request_TownBoardPostDelete : RequestParam
{
    public int TownNo;
    public int PostNo;
}
