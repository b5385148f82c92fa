namespace Pastorio.LocalServer.Rules;

/// <summary>A cash shop row: its price, its kind (the client's eCashType) and its value.</summary>
public sealed record ProductRule(Price Price, int Type, int Value);
