namespace Pastorio.Protocol;

/// <summary>Request of SetTownSlogan.</summary>
public class Request_SetTownSlogan : RequestParam
{
    public string? Slogan;
}
