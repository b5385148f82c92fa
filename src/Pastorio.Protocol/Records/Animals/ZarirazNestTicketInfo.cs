namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ZarirazNestConfirm.</summary>
public class ZarirazNestTicketInfo
{
    public int CoinProductNo;
    public int Amount;
}
