namespace Pastorio.LocalServer.Rules;

/// <summary>One reward level of the town rest room: the rest points it takes and what one produce pays.</summary>
public sealed record RestRoomLevel(int RestLv, int Gold, int Exp, int Love, int TownScore);
