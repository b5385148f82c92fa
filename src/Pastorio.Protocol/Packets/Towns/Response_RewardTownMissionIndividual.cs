namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_RewardTownMission; the kind's reply is read with that record.</summary>
public class Response_RewardTownMissionIndividual : Response_RewardTownMission
{
}
