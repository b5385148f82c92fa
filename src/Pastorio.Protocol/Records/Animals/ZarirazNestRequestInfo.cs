namespace Pastorio.Protocol;

/// <summary>Carried by the replies of ZarirazNest and ZarirazNestReTry.</summary>
public class ZarirazNestRequestInfo
{
    public int ProductNo;
    public int FunctionNo;
}
