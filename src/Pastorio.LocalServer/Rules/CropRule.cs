namespace Pastorio.LocalServer.Rules;

/// <summary>A seed's or a fish's row: its price, the seconds it grows and what its harvest pays (the ingredient, none for 0 or less, with its amount).</summary>
public sealed record CropRule(Price Price, int GrowthSeconds, int SellGold, int SellExp, int IngredientNo = 0, int IngredientAmount = 0);
