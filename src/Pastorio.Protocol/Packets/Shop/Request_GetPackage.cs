/*
 * Sends bundle, device and token strings with the package query; the reply holds the package list.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetPackage.</summary>
public class Request_GetPackage() : RequestParam<Response_GetPackage>(eProtocol.GetPackage)
{
    public string? BundleIdentifier;
    public string? BundleVersion;
    public string? Device;
    public string? DeviceVersion;
    public string? Token;
}
