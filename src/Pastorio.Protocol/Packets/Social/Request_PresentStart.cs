namespace Pastorio.Protocol;

/// <summary>Request of PresentStart.</summary>
public class Request_PresentStart : RequestParam
{
    public int UserNo;
    public int RecvUserNo;
    public int ProductNo;
}
