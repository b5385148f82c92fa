namespace Pastorio.Protocol;

/// <summary>The common part of the two town-mission reward requests; each of them sets its own kind.</summary>
public class Request_RewardTownMission : RequestParam<Response_RewardTownMission>
{
    public int MissionStep;

    public Request_RewardTownMission()
    {
    }

    protected Request_RewardTownMission(eProtocol protocol)
        : base(protocol)
    {
    }
}
