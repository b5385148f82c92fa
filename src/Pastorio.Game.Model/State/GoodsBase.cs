namespace Pastorio.State;

/// <summary>
/// A price or reward: one amount per kind of goods, upper bounds of random amounts in the _max fields,
/// bonus amounts in the _buff fields, a product number and amount; -100 marks a price option not offered.
/// </summary>
public class GoodsBase
{
    /// <summary>In a price field: this way of paying is not offered.</summary>
    public const int NotOffered = -100;

    public int _cash;
    public int _cash_free;
    public int _maxCash;
    public int _gold;
    public int _maxGold;
    public int _gold_buff;
    public int _goldLimitLv;
    public int _love;
    public int _maxLove;
    public int _coin;
    public int _maxCoin;
    public int _crown;
    public int _maxCrown;
    public int _egg;
    public int _maxEgg;
    public int _egg_buff;
    public int _exp;
    public int _exp_buff;
    public int _maxExp;
    public int _townScore;
    public int _townCoupon;
    public int _townLimitLv;
    public int _productNo;
    public int _amount;
    public int _maxAmount;
}
