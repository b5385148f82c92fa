namespace Pastorio.Protocol;

/// <summary>Request of AdChanceFlamingoProductList.</summary>
public class Request_AdChanceFlamingoProductList() : RequestParam<Response_UseCashFlamingoProductList>(eProtocol.AdChanceFlamingoProductList)
{
}
