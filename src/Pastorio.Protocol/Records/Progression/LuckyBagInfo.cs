/*
 * Lists what a lucky bag costs, one int per currency; gold, cash, coin and event coin also have a
 * Per10 price, while love has none.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetLuckyBagList and GetLuckyBag.</summary>
public class LuckyBagInfo
{
    public int ProductNo;
    public int EventCoinNo;
    public int NeedGold;
    public int NeedCash;
    public int NeedLove;
    public int NeedCoin;
    public int NeedEventCoin;
    public int NeedGoldPer10;
    public int NeedCashPer10;
    public int NeedCoinPer10;
    public int NeedEventCoinPer10;
    public int LimitTime;
    public int New;
    public int Sale;
    public int Bonus;
    public int Best;
}
