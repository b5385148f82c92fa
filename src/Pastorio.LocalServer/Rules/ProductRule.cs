namespace Pastorio.LocalServer.Rules;

/// <summary>A cash shop row: its price, its kind (the client's eCashType), its value (a step's ordinal) and the level it needs.</summary>
public sealed record ProductRule(Price Price, int Type, int Value, int LimitLv = 0);
