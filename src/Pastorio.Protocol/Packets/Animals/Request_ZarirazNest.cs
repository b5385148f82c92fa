namespace Pastorio.Protocol;

/// <summary>Request of ZarirazNest.</summary>
public class Request_ZarirazNest : RequestParam
{
    public int ProductNo;
    public int FunctionNo;
}
