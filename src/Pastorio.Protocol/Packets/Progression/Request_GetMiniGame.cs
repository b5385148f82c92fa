namespace Pastorio.Protocol;

/// <summary>Request of GetMiniGame (declared; the client never sends the kind).</summary>
public class Request_GetMiniGame() : RequestParam<Response_GetMiniGame>(eProtocol.GetMiniGame)
{
    public int UserNo;
}
