/*
 * Sends one step number and an int UseCash; the reply lists the steps.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardSeasonPassStep.</summary>
public class Request_RewardSeasonPassStep() : RequestParam<Response_RewardSeasonPassStep>(eProtocol.RewardSeasonPassStep)
{
    public int StepNo;
    public int UseCash;
}
