namespace Pastorio.Protocol;

/// <summary>Request of GetDreamTree.</summary>
public class Request_GetDreamTree : RequestParam
{
    public int MapNo;
}
