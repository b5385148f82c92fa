/*
 * Claims by ProgramNo; the type name and the protocol kind differ in casing.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardAdProgramMission.</summary>
public class Request_RewardADProgramMission() : RequestParam<Response_RewardADprogramMission>(eProtocol.RewardAdProgramMission)
{
    public int ProgramNo;
}
