namespace Pastorio.Protocol;

/// <summary>Request of RewardTownMissionIndividual.</summary>
public class Request_RewardTownMissionIndividual() : Request_RewardTownMission(eProtocol.RewardTownMissionIndividual)
{
}
