/*
 * Serves two kinds, which ProtocolNaming maps to this one class through its exceptions.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardTownMissionTown and RewardTownMissionIndividual.</summary>
public class Response_RewardTownMission : ResponseParam
{
    public MemberData? MemberData;
    public TownMissionRewardInfo? RewardInfo;
    public TownInfo? TownInfo;
}
