namespace Pastorio.Protocol;

/// <summary>Request of GetMemberEggMileage.</summary>
public class Request_GetMemberEggMileage() : RequestParam<Response_GetMemberEggMileage>(eProtocol.GetMemberEggMileage)
{
}
