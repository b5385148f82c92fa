namespace Pastorio.Protocol;

/// <summary>Request of GetPiggyExpBank.</summary>
public class Request_GetPiggyBank() : RequestParam<Response_GetPiggyBank>(eProtocol.GetPiggyExpBank)
{
}
