namespace Pastorio.Protocol;

/// <summary>Request of GetForestProductMastery.</summary>
public class Request_GetForestMastery() : RequestParam<Response_GetForestMastery>(eProtocol.GetForestProductMastery)
{
}
