/*
 * Asks for the in-app product list of one bundle identifier.
 */
namespace Pastorio.Protocol;

/// <summary>Request of InAppProducts.</summary>
public class Request_InAppProducts() : RequestParam<Response_InAppProducts>(eProtocol.InAppProducts)
{
    public string? BundleIdentifier;
}
