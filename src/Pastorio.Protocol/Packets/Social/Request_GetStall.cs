namespace Pastorio.Protocol;

/// <summary>Request of GetStall.</summary>
public class Request_GetStall : RequestParam
{
    public int UserNo;
}
