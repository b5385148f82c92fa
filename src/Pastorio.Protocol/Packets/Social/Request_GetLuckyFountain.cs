namespace Pastorio.Protocol;

/// <summary>Request of GetLuckyFountain.</summary>
public class Request_GetLuckyFountain : RequestParam
{
}
