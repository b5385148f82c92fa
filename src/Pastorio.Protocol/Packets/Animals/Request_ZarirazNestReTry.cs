/*
 * Repeats the fields of Request_ZarirazNest and shares its reply type, Response_ZarirazNest, not
 * Response_ZarirazNestReTry.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ZarirazNestReTry.</summary>
public class Request_ZarirazNestReTry() : RequestParam<Response_ZarirazNest>(eProtocol.ZarirazNestReTry)
{
    public int ProductNo;
    public int FunctionNo;
}
