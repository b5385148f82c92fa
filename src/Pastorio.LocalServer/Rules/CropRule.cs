namespace Pastorio.LocalServer.Rules;

/// <summary>A seed's or a fish's row: its price, the seconds it grows and what its harvest pays.</summary>
public sealed record CropRule(Price Price, int GrowthSeconds, int SellGold, int SellExp);
