namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetTicketBox and TicketBoxReward.</summary>
public class ZooTicketBoxInfo
{
    public int Gold;
    public int Exp;
    public int ExpPerHour;
    public int GoldPerHour;
    public int ProduceTime;
    public int MaxProduceTime;
}
