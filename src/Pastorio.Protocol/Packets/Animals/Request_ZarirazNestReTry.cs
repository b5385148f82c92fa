namespace Pastorio.Protocol;

/// <summary>Request of ZarirazNestReTry.</summary>
public class Request_ZarirazNestReTry : RequestParam
{
    public int ProductNo;
    public int FunctionNo;
}
