namespace Pastorio.Protocol;

/// <summary>Request of GetPresentBox.</summary>
public class Request_GetPresentBox : RequestParam
{
    public int UserNo;
    public int PageNo;
    public int PagePerCount;
}
