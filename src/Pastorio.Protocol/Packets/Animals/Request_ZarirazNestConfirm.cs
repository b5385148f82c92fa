namespace Pastorio.Protocol;

/// <summary>Request of ZarirazNestConfirm.</summary>
public class Request_ZarirazNestConfirm : RequestParam
{
    public int ProductNo;
    public int FunctionNo;
}
