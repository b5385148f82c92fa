namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetZarirazNest.</summary>
public class ZarirazNestInfo
{
    public int FunctionNo;
}
