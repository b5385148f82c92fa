namespace Pastorio.LocalServer.Rules;

/// <summary>An animal's row: its price, the seconds between feedings, what a feeding pays, its sell gold and the price of restoring it.</summary>
public sealed record AnimalRule(Price Price, int GrowthSeconds, int ActionGold, int ActionExp, int SellGold, Price RestorePrice = default);
