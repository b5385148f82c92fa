namespace Pastorio.LocalServer.Rules;

/// <summary>An animal's row: its price, the seconds between feedings, what a feeding pays, its sell gold, the price of restoring it and its category.</summary>
public sealed record AnimalRule(Price Price, int GrowthSeconds, int ActionGold, int ActionExp, int SellGold, Price RestorePrice = default, int Category = 0)
{
    /// <summary>The category of eggs, which count as registered in the collection book without a mastery.</summary>
    public const int EggCategory = 1000;

    /// <summary>Whether any of the four restore prices is offered (above 0).</summary>
    public bool IsRestorable => RestorePrice.Gold > 0 || RestorePrice.Cash > 0 || RestorePrice.Love > 0 || RestorePrice.Coin > 0;
}
