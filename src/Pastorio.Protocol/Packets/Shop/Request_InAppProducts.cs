namespace Pastorio.Protocol;

/// <summary>Request of InAppProducts.</summary>
public class Request_InAppProducts : RequestParam
{
    public string? BundleIdentifier;
}
