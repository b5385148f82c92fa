/*
 * Holds the ticket box record alone; Response_TicketBoxReward adds member data and reward.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetTicketBox.</summary>
public class Response_GetTicketBox : ResponseParam
{
    public ZooTicketBoxInfo? TicketBoxInfo;
}
