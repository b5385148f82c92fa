namespace Pastorio.Protocol;

/// <summary>Request of GetTownRestRoom.</summary>
public class Request_GetTownRestRoom : RequestParam
{
    public int UserNo;
}
