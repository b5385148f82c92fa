namespace Pastorio.Protocol;

/// <summary>Request of UseCashFlamingoProductList.</summary>
public class Request_UseCashFlamingoProductList() : RequestParam<Response_UseCashFlamingoProductList>(eProtocol.UseCashFlamingoProductList)
{
}
