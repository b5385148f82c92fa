namespace Pastorio.Protocol;

/// <summary>Request of ChangeMissionDifficulty.</summary>
public class Request_ChangeMissionDifficulty : RequestParam
{
    public int MissionDifficulty;
}
