namespace Pastorio.Protocol;

/// <summary>Request of ChangePurchaseTextType.</summary>
public class Request_ChangePurchaseTextType() : RequestParam<Response_ChangePurchaseTextType>(eProtocol.ChangePurchaseTextType)
{
}
