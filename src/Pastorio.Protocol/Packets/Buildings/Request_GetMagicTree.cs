namespace Pastorio.Protocol;

/// <summary>Request of GetMagicTree.</summary>
public class Request_GetMagicTree : RequestParam
{
    public int MapNo;
}
