namespace Pastorio.Core;

/// <summary>The kinds of goods a price or reward can carry.</summary>
public enum eGoodsType
{
    None = 0,
    Cash = 1,
    Gold = 2,
    Love = 3,
    Coin = 4,
    Crown = 5,
    Egg = 6,
    Exp = 7,
    TownCoupon = 8,
    TownScore = 9,
    Product = 10,
    Cash_Free = 11,
}
