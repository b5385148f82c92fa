namespace Pastorio.State;

/// <summary>The player's goods, copied by name from the member record.</summary>
public class UserGoods
{
    public int Cash_Free;
    public int Cash_Paid;
    public long Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int MemorialCoin;
    public int MaxLove;

    /// <summary>Free plus paid premium currency (the member record's own total is not used).</summary>
    public int Cash => Cash_Free + Cash_Paid;

    public void SetUserGoods(MemberData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Cash_Free = data.Cash_Free;
        Cash_Paid = data.Cash_Paid;
        Gold = data.Gold;
        Love = data.Love;
        Coin = data.Coin;
        Crown = data.Crown;
        Egg = data.Egg;
        MemorialCoin = data.MemorialCoin;
        MaxLove = data.MaxLove;
    }
}
