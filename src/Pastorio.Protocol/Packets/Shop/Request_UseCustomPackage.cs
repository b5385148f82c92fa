namespace Pastorio.Protocol;

/// <summary>Request of UseCustomPackage.</summary>
public class Request_UseCustomPackage : RequestParam
{
    public int PackageNo;
    public List<int>? IndexList;
}
