namespace Pastorio.Core;

/// <summary>A tile position as the server exchanges it: the tile in sixteenths, as two integers.</summary>
public readonly record struct ServerPosition(int X, int Y);
