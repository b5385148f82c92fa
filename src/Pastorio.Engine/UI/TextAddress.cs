namespace Pastorio.Engine.UI;

/// <summary>Where a label's own text lives in the game's text tables: category, key number and type.</summary>
public readonly record struct TextAddress(int Category, int KeyNo, int Type);
