namespace Pastorio.Protocol;

/// <summary>Request of GetTicketBox.</summary>
public class Request_GetTicketBox : RequestParam
{
    public int UserNo;
}
