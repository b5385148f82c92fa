namespace Pastorio.Protocol;

/// <summary>Request of UseMegaPhone.</summary>
public class Request_UseMegaPhone : RequestParam
{
    public string? Msg;
}
