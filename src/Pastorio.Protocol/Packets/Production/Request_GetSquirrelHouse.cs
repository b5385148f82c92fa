namespace Pastorio.Protocol;

/// <summary>Request of GetSquirrelHouse.</summary>
public class Request_GetSquirrelHouse() : RequestParam<Response_GetSquirrelHouse>(eProtocol.GetSquirrelHouse)
{
}
