namespace Pastorio.Protocol;

/// <summary>Request of GetFarms.</summary>
public class Request_GetFarms : RequestParam
{
    public int UserNo;
    public int MapNo;
}
