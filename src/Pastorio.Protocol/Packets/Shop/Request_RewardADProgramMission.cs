namespace Pastorio.Protocol;

/// <summary>Request of RewardAdProgramMission.</summary>
public class Request_RewardADProgramMission : RequestParam
{
    public int ProgramNo;
}
