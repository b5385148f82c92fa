namespace Pastorio.Protocol;

/// <summary>Request of UseTownRestRoomWatch.</summary>
public class Request_UseTownRestRoomWatch() : RequestParam<Response_UseTownRestRoomWatch>(eProtocol.UseTownRestRoomWatch)
{
}
