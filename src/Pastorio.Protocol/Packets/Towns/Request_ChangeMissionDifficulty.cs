/*
 * Sends the chosen difficulty as a plain integer, with no range check here.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ChangeMissionDifficulty.</summary>
public class Request_ChangeMissionDifficulty() : RequestParam<Response_ChangeMissionDifficulty>(eProtocol.ChangeMissionDifficulty)
{
    public int MissionDifficulty;
}
