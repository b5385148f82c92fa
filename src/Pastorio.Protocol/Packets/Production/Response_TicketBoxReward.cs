/*
 * Holds the ticket box record beside the reward, so both arrive in one reply.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TicketBoxReward.</summary>
public class Response_TicketBoxReward : ResponseParam
{
    public MemberData? MemberData;
    public ZooTicketBoxInfo? TicketBoxInfo;
    public ZooTicketBoxReward? TicketBoxReward;
}
