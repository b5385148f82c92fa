namespace Pastorio.Protocol;

/// <summary>Request of GetCoralOffice.</summary>
public class Request_GetCoralOffice() : RequestParam<Response_GetCoralOffice>(eProtocol.GetCoralOffice)
{
}
