namespace Pastorio.Protocol;

/// <summary>The common part of the two town-mission reward requests.</summary>
public class Request_RewardTownMission : RequestParam
{
    public int MissionStep;
}
