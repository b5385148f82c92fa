/*
 * Sends a user number; the reply adds a reward to the ticket box data.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TicketBoxReward.</summary>
public class Request_TicketBoxReward() : RequestParam<Response_TicketBoxReward>(eProtocol.TicketBoxReward)
{
    public int UserNo;
}
