namespace Pastorio.Protocol;

/// <summary>Carried by the replies of ZarirazNest and ZarirazNestReTry.</summary>
public class ZarirazNestReTryPriceInfo
{
    public int NeedGold;
    public int NeedCash;
    public int NeedLove;
    public int NeedCoin;
    public int NeedCrown;
    public int NeedEgg;
}
