namespace Pastorio.LocalServer.Rules;

/// <summary>An animal's row: its price, the seconds between feedings and what a feeding pays.</summary>
public sealed record AnimalRule(Price Price, int GrowthSeconds, int ActionGold, int ActionExp, int SellGold);
