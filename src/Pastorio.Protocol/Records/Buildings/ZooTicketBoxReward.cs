namespace Pastorio.Protocol;

/// <summary>Carried by the reply of TicketBoxReward.</summary>
public class ZooTicketBoxReward
{
    public int Gold;
    public int Exp;
}
