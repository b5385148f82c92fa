namespace Pastorio.Protocol;

/// <summary>Request of GetMemberSurprisePackage.</summary>
public class Request_GetMemberSurprisePackage() : RequestParam<Response_GetMemberSurprisePackage>(eProtocol.GetMemberSurprisePackage)
{
}
