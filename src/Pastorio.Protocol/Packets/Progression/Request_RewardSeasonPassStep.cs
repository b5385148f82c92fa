namespace Pastorio.Protocol;

/// <summary>Request of RewardSeasonPassStep.</summary>
public class Request_RewardSeasonPassStep : RequestParam
{
    public int StepNo;
    public int UseCash;
}
