namespace Pastorio.Protocol;

/// <summary>Request of GetLuckyBagList.</summary>
public class Request_GetLuckyBagList() : RequestParam<Response_GetLuckyBagList>(eProtocol.GetLuckyBagList)
{
}
