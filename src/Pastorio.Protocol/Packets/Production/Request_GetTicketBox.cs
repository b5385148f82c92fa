/*
 * Names a user by number; the reply holds one ZooTicketBoxInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetTicketBox.</summary>
public class Request_GetTicketBox() : RequestParam<Response_GetTicketBox>(eProtocol.GetTicketBox)
{
    public int UserNo;
}
