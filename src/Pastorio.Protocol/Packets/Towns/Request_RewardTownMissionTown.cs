namespace Pastorio.Protocol;

/// <summary>Request of RewardTownMissionTown.</summary>
public class Request_RewardTownMissionTown() : Request_RewardTownMission(eProtocol.RewardTownMissionTown)
{
}
