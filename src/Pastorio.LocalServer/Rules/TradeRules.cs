namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The rows the fountain and the stall follow: what a throw of 1 or 10 coins costs and pays, the goddess's
/// gifts in table order, and per ingredient whether it may be sold at a stall, in what amount and up to what price.
/// </summary>
public sealed class TradeRules
{
    public static readonly TradeRules Empty = new([], [], []);

    private readonly Dictionary<int, CoinThrowRule> _throws;
    private readonly Dictionary<int, StallRule> _stall;

    private TradeRules(Dictionary<int, CoinThrowRule> throws, List<GoddessGiftRule> gifts, Dictionary<int, StallRule> stall)
    {
        _throws = throws;
        Gifts = gifts;
        _stall = stall;
    }

    /// <summary>One throw row: the coins thrown, the bonus coins counted on top, its gold price and its experience.</summary>
    public readonly record struct CoinThrowRule(int ThrowCount, int BonusThrow, int NeedGold, int RewardExp);

    /// <summary>One gift of the goddess: the goods, one unit of the object (none for 0) and the town score.</summary>
    public readonly record struct GoddessGiftRule(Price Goods, int ObjectNo, int TownScore);

    /// <summary>An ingredient's stall row: whether it may be listed, the most units of a listing and the highest price per unit.</summary>
    public readonly record struct StallRule(bool Sellable, int MaxAmount, int MaxGoldPerUnit);

    public IReadOnlyList<GoddessGiftRule> Gifts { get; }

    public CoinThrowRule? Throw(int throwCount) => _throws.TryGetValue(throwCount, out CoinThrowRule row) ? row : null;

    public StallRule? Stall(int ingredientNo) => _stall.TryGetValue(ingredientNo, out StallRule row) ? row : null;

    internal static TradeRules Read(Func<string, TableRows> read)
    {
        var gifts = new List<GoddessGiftRule>();
        foreach (TableRows.Row row in read("LuckyFountainGoddessGiftData"))
        {
            gifts.Add(new GoddessGiftRule(new Price(row.Int("RewardGold"), row.Int("RewardCash"), row.Int("RewardLove"), row.Int("RewardCoin")),
                row.Int("RewardObjectNo"), row.Int("RewardTownScore")));
        }
        return new TradeRules(
            read("LuckyFountainCoinData").ToDictionary("ThrowCount", static r => new CoinThrowRule(r.Int("ThrowCount"), r.Int("BonusThrow"), r.Int("NeedGold"), r.Int("RewardExp"))),
            gifts,
            read("CookingIngredientData").ToDictionary("IngredientNo", static r => new StallRule(r.Int("Stall") == 1, r.Int("StallMaxAmount"), r.Int("StallMaxGoldPerUnit"))));
    }
}
