namespace Pastorio.Protocol;

/// <summary>Request of UseFreePackage.</summary>
public class Request_UseFreePackage : RequestParam
{
    public int FreePackageNo;
}
