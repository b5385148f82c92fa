namespace Pastorio.Protocol;

/// <summary>Request of UpgradeAdventureLv.</summary>
public class Request_UpgradeAdventureLv() : RequestParam<Response_UpgradeAdventureLv>(eProtocol.UpgradeAdventureLv)
{
}
