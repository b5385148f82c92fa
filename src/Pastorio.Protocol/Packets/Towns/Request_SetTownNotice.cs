namespace Pastorio.Protocol;

/// <summary>Request of SetTownNotice.</summary>
public class Request_SetTownNotice : RequestParam
{
    public string? Notice;
}
