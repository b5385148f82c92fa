/*
 * Carries the server and bundle versions, bundle identifier and Zib_uid for a patch check; the two
 * Is fields are ints, not bools.
 */
namespace Pastorio.Protocol;

/// <summary>Request of CheckPatchVersion.</summary>
public class Request_CheckPatchVersion() : RequestParam<Response_CheckPatchVersion>(eProtocol.CheckPatchVersion)
{
    public string? ServerVersion;
    public string? BundleVersion;
    public string? BundleIdentifier;
    public string? Zib_uid;
    public int IsNewBundle;
    public int IsFileCheck;
}
