namespace Pastorio.Protocol;

/// <summary>Request of GetFishMastery.</summary>
public class Request_GetFishMastery : RequestParam
{
}
