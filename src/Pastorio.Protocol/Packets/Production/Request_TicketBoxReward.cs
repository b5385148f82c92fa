namespace Pastorio.Protocol;

/// <summary>Request of TicketBoxReward.</summary>
public class Request_TicketBoxReward : RequestParam
{
    public int UserNo;
}
