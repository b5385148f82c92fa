namespace Pastorio.Engine.Rendering;

/// <summary>
/// An image the backend can draw: encoded image bytes (PNG) from an asset package, raw RGBA pixels,
/// or a generated placeholder (a fill colour with a label, or a <see cref="PlaceholderSkin"/>, painted
/// by the backend). The bytes are
/// owned by the texture, so a texture outlives the package it was loaded from.
/// </summary>
public sealed class Texture2D
{
    private Texture2D(string name, int width, int height)
    {
        Name = name ?? string.Empty;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Encoded image file bytes (PNG), or none.</summary>
    public byte[]? EncodedImage { get; private init; }

    /// <summary>Raw pixels, 4 bytes (RGBA) per pixel, rows from the top, or none.</summary>
    public byte[]? Pixels { get; private init; }

    public bool IsPlaceholder { get; private init; }

    /// <summary>The fill of a placeholder.</summary>
    public Color PlaceholderColor { get; private init; } = Color.White;

    /// <summary>The text drawn on a placeholder (its name or number); empty on a skinned placeholder.</summary>
    public string PlaceholderLabel { get; private init; } = string.Empty;

    /// <summary>The look of a skinned placeholder (painted by the backend from the skin, no text), or none.</summary>
    public PlaceholderSkin? Skin { get; private init; }

    /// <summary>What a backend keeps for this texture (an uploaded GPU texture); owned by that backend.</summary>
    public object? BackendData { get; set; }

    public static Texture2D FromEncoded(string name, byte[] encoded, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        return new Texture2D(name, width, height) { EncodedImage = encoded };
    }

    public static Texture2D FromPixels(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException("Expected 4 bytes per pixel.", nameof(rgba));
        return new Texture2D(name, width, height) { Pixels = rgba };
    }

    public static Texture2D Placeholder(string name, int width, int height, Color fill, string label) =>
        new(name, width, height) { IsPlaceholder = true, PlaceholderColor = fill, PlaceholderLabel = label ?? string.Empty };

    /// <summary>A placeholder painted from a skin; its fill colour is the skin's face.</summary>
    public static Texture2D Skinned(string name, int width, int height, PlaceholderSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return new(name, width, height) { IsPlaceholder = true, PlaceholderColor = skin.Face, Skin = skin };
    }

    public override string ToString() => $"Texture2D '{Name}' {Width}x{Height}";
}
