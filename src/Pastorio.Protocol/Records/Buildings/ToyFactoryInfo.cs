namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetToyFactory, UpdateToyFactory and AdChanceToyFactory.</summary>
public class ToyFactoryInfo
{
    public int BuyLove;
    public int BuyGold;
    public int UpdateDate;
}
