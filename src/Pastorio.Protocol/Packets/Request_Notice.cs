/*
 * Asks for the notice by version, language and bundle; strings left unset stay null.
 */
namespace Pastorio.Protocol;

/// <summary>Request of Notice.</summary>
public class Request_Notice() : RequestParam<Response_Notice>(eProtocol.Notice)
{
    public string? Version;
    public string? Lang;
    public string? BundleVersion;
    public string? BundleIdentifier;
}
