namespace Pastorio.Content.Packages;

/// <summary>One frame of a sprite sheet: its rectangle in pixels from the image's top left, its pivot and an optional nine-slice border.</summary>
public sealed record SpriteFrame(string Name, int X, int Y, int Width, int Height, float PivotX = 0.5f, float PivotY = 0.5f, SpriteBorder? Border = null);
