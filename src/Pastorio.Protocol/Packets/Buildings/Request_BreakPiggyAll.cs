namespace Pastorio.Protocol;

/// <summary>Request of BreakPiggyAll.</summary>
public class Request_BreakPiggyAll() : RequestParam<Response_GetPiggyBank>(eProtocol.BreakPiggyAll)
{
}
