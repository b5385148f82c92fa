/*
 * Carries the same two numbers as Request_ZarirazNest but expects its own reply type,
 * Response_ZarirazNestConfirm.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ZarirazNestConfirm.</summary>
public class Request_ZarirazNestConfirm() : RequestParam<Response_ZarirazNestConfirm>(eProtocol.ZarirazNestConfirm)
{
    public int ProductNo;
    public int FunctionNo;
}
