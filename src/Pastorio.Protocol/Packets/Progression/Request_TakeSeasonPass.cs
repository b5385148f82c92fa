namespace Pastorio.Protocol;

/// <summary>Request of TakeSeasonPass.</summary>
public class Request_TakeSeasonPass() : RequestParam<Response_TakeSeasonPass>(eProtocol.TakeSeasonPass)
{
}
