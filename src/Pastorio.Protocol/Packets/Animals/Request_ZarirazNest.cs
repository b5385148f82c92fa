/*
 * Sends a product number and function number, and ties the kind to Response_ZarirazNest.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ZarirazNest.</summary>
public class Request_ZarirazNest() : RequestParam<Response_ZarirazNest>(eProtocol.ZarirazNest)
{
    public int ProductNo;
    public int FunctionNo;
}
