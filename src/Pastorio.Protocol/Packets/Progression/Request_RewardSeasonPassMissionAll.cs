namespace Pastorio.Protocol;

/// <summary>Request of RewardSeasonPassMissionAll.</summary>
public class Request_RewardSeasonPassMissionAll() : RequestParam<Response_RewardSeasonPassMissionAll>(eProtocol.RewardSeasonPassMissionAll)
{
}
