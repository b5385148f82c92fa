namespace Pastorio.Data;

/// <summary>
/// The small goods codes of the design tables (custom package goods, flamingo materials), in their own
/// order: 1 gold, 2 cash, 3 love, 4 coins, 5 crowns, 6 eggs.
/// </summary>
public static class DesignGoodsCode
{
    public const int Gold = 1;
    public const int Cash = 2;
    public const int Love = 3;
    public const int Coin = 4;
    public const int Crown = 5;
    public const int Egg = 6;

    /// <summary>Adds the amount to the goods the code names; false, and nothing added, for any other code.</summary>
    public static bool AddTo(GoodsBase goods, int code, int amount)
    {
        ArgumentNullException.ThrowIfNull(goods);
        switch (code)
        {
            case Gold: goods._gold += amount; return true;
            case Cash: goods._cash += amount; return true;
            case Love: goods._love += amount; return true;
            case Coin: goods._coin += amount; return true;
            case Crown: goods._crown += amount; return true;
            case Egg: goods._egg += amount; return true;
            default: return false;
        }
    }
}
