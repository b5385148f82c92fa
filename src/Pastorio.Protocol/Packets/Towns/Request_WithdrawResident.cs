namespace Pastorio.Protocol;

/// <summary>Request of WithdrawResident.</summary>
public class Request_WithdrawResident() : RequestParam<Response_WithdrawResident>(eProtocol.WithdrawResident)
{
}
