namespace Pastorio.LocalServer.Rules;

/// <summary>One level of the adventure house: the adventures that may run at once, the animals that may be away at once, and the premium currency that reaches it.</summary>
public readonly record struct AdventureLevel(int SlotCount, int AnimalCount, int BuyCash);
