namespace Pastorio.Core;

/// <summary>Prices and rewards: which goods a record carries, whether the player can pay, what they lack.</summary>
public static partial class Utils
{
    /// <summary>The player's items, town and packages as the goods checks read them.</summary>
    public static IGoodsHoldings Holdings { get; set; } = NoGoodsHoldings.Instance;

    /// <summary>
    /// The kinds of goods the record carries in their fixed order: a product (unless it is an event
    /// coin), cash, free cash, an event-coin product, gold, love, coins, crowns, eggs, experience, town
    /// coupons, town score; the one entry <see cref="eGoodsType.None"/> when it carries none.
    /// </summary>
    public static List<eGoodsType> GetGoodsTypeList(GoodsBase goods)
    {
        var list = new List<eGoodsType>();
        var eventCoin = goods._productNo > 0 && IsEventCoin(goods._productNo);
        if (goods._productNo > 0 && !eventCoin) list.Add(eGoodsType.Product);
        if (goods._cash > 0) list.Add(eGoodsType.Cash);
        if (goods._cash_free > 0) list.Add(eGoodsType.Cash_Free);
        if (eventCoin) list.Add(eGoodsType.Product);
        if (goods._gold > 0 || goods._gold_buff != 0) list.Add(eGoodsType.Gold);
        if (goods._love > 0) list.Add(eGoodsType.Love);
        if (goods._coin > 0) list.Add(eGoodsType.Coin);
        if (goods._crown > 0) list.Add(eGoodsType.Crown);
        if (goods._egg > 0 || goods._egg_buff != 0) list.Add(eGoodsType.Egg);
        if (goods._exp > 0 || goods._exp_buff != 0) list.Add(eGoodsType.Exp);
        if (goods._townCoupon > 0) list.Add(eGoodsType.TownCoupon);
        if (goods._townScore > 0) list.Add(eGoodsType.TownScore);
        if (list.Count == 0) list.Add(eGoodsType.None);
        return list;
    }

    public static eGoodsType GetGoodsType(GoodsBase goods) => GetGoodsTypeList(goods)[0];

    /// <summary>The record split into records of one kind each, in the order of <see cref="GetGoodsTypeList"/>; buff amounts are dropped.</summary>
    public static List<GoodsBase> ConvertGoodsList(GoodsBase goods)
    {
        var result = new List<GoodsBase>();
        foreach (var type in GetGoodsTypeList(goods))
        {
            GoodsBase? one = type switch
            {
                eGoodsType.Cash => new GoodsBase { _cash = goods._cash },
                eGoodsType.Cash_Free => new GoodsBase { _cash_free = goods._cash_free },
                eGoodsType.Gold => new GoodsBase { _gold = goods._gold },
                eGoodsType.Love => new GoodsBase { _love = goods._love },
                eGoodsType.Coin => new GoodsBase { _coin = goods._coin },
                eGoodsType.Crown => new GoodsBase { _crown = goods._crown },
                eGoodsType.Egg => new GoodsBase { _egg = goods._egg },
                eGoodsType.Exp => new GoodsBase { _exp = goods._exp },
                eGoodsType.TownCoupon => new GoodsBase { _townCoupon = goods._townCoupon },
                eGoodsType.TownScore => new GoodsBase { _townScore = goods._townScore },
                eGoodsType.Product => new GoodsBase { _productNo = goods._productNo, _amount = goods._amount },
                _ => null,
            };
            if (one is not null)
            {
                result.Add(one);
            }
        }

        return result;
    }

    /// <summary>
    /// A new record with the amounts multiplied, each product held at the int bounds rather than
    /// wrapping (so a huge multiple can never turn a price negative); the product number stays 0.
    /// </summary>
    public static GoodsBase GetMultiplePrice(GoodsBase goods, int multiple) => new()
    {
        _cash = Multiply(goods._cash, multiple),
        _gold = Multiply(goods._gold, multiple),
        _gold_buff = Multiply(goods._gold_buff, multiple),
        _love = Multiply(goods._love, multiple),
        _coin = Multiply(goods._coin, multiple),
        _crown = Multiply(goods._crown, multiple),
        _egg = Multiply(goods._egg, multiple),
        _egg_buff = Multiply(goods._egg_buff, multiple),
        _exp = Multiply(goods._exp, multiple),
        _exp_buff = Multiply(goods._exp_buff, multiple),
        _townScore = Multiply(goods._townScore, multiple),
        _townCoupon = Multiply(goods._townCoupon, multiple),
        _amount = Multiply(goods._amount, multiple),
    };

    /// <summary>Whether the player holds everything the price asks for.</summary>
    public static bool IsEnablePrice(GoodsBase price) => GetNotEnoughGoodsType(price) == eGoodsType.None;

    /// <summary>The first kind of goods the player lacks for the price, or <see cref="eGoodsType.None"/>.</summary>
    public static eGoodsType GetNotEnoughGoodsType(GoodsBase goods)
    {
        var held = CharInfo.Instance._Goods;
        if (held.Cash < goods._cash) return eGoodsType.Cash;
        if (held.Gold < goods._gold) return eGoodsType.Gold;
        if (held.Love < goods._love) return eGoodsType.Love;
        if (held.Coin < goods._coin) return eGoodsType.Coin;
        if (held.Crown < goods._crown) return eGoodsType.Crown;
        if (held.Egg < goods._egg) return eGoodsType.Egg;
        if (goods._productNo > 0 && goods._amount > 0 && Holdings.GetObjectAmount(goods._productNo) < goods._amount) return eGoodsType.Product;
        if (goods._townCoupon > 0 && Holdings.GetTownCouponAmount() < goods._townCoupon) return eGoodsType.TownCoupon;
        if (Holdings.GetTownScore() < goods._townScore) return eGoodsType.TownScore;
        return eGoodsType.None;
    }

    /// <summary>How many units priced at <paramref name="price"/> the player can afford, computed in 64 bits.</summary>
    public static int GetEnableBuyAmount(GoodsBase price)
    {
        var held = CharInfo.Instance._Goods;
        return GetGoodsType(price) switch
        {
            eGoodsType.Cash => Quotient(held.Cash, price._cash),
            eGoodsType.Gold => Quotient(held.Gold, price._gold),
            eGoodsType.Love => Quotient(held.Love, price._love),
            eGoodsType.Coin => Quotient(held.Coin, price._coin),
            eGoodsType.Crown => Quotient(held.Crown, price._crown),
            eGoodsType.Egg => Quotient(held.Egg, price._egg),
            eGoodsType.TownCoupon => Quotient(Holdings.GetTownCouponAmount(), price._townCoupon),
            _ => 0,
        };
    }

    /// <summary>The cash price of finishing a wait of <paramref name="interval"/> seconds at once; at least 1.</summary>
    public static int GetCompleteCash(int interval)
    {
        long hourPerBell = CharInfo.Instance._Status.HourPerBell;
        var q = hourPerBell == 0 ? 0 : interval / (hourPerBell * 60);
        return (int)Math.Clamp(q + 1, 1, int.MaxValue);
    }

    private static int Multiply(int amount, int multiple) => (int)Math.Clamp((long)amount * multiple, int.MinValue, int.MaxValue);

    private static int Quotient(long held, long price) => price == 0 ? 0 : (int)Math.Clamp(held / price, int.MinValue, int.MaxValue);
}
