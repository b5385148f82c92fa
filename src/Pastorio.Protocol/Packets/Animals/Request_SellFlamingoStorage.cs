namespace Pastorio.Protocol;

/// <summary>Request of SellFlamingoStorage.</summary>
public class Request_SellFlamingoStorage : RequestParam
{
    public int AnimalNo;
    public int Amount;
}
