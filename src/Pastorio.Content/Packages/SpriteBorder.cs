namespace Pastorio.Content.Packages;

/// <summary>A nine-slice border in pixels.</summary>
public sealed record SpriteBorder(int Left, int Bottom, int Right, int Top);
