namespace Pastorio.Protocol;

/// <summary>Request of TownLvUp.</summary>
public class Request_TownLvUp() : RequestParam<Response_TownLvUp>(eProtocol.TownLvUp)
{
}
