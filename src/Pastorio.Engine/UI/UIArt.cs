using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Where widgets get pictures: the engine sprite for an (atlas, sprite) name, the sprite for a
/// texture name, and whether an atlas holds a name. The art layer sets <see cref="SpriteResolver"/>
/// and <see cref="TextureResolver"/>; without them every name resolves to a generated placeholder
/// (a colour from the name, the name on it, 64 × 64).
/// </summary>
public static class UIArt
{
    public const int PlaceholderSize = 64;

    private static readonly Dictionary<(string, string), Sprite> s_placeholders = new();

    public static Func<string, string, Sprite?>? SpriteResolver { get; set; }

    public static Func<string, Sprite?>? TextureResolver { get; set; }

    /// <summary>Whether an atlas holds a sprite (none: every name exists).</summary>
    public static Func<string, string, bool>? SpriteExists { get; set; }

    public static bool HasSprite(string atlas, string sprite) =>
        !string.IsNullOrEmpty(sprite) && (SpriteExists?.Invoke(atlas, sprite) ?? true);

    public static Sprite? ResolveSprite(string atlas, string sprite)
    {
        if (string.IsNullOrEmpty(sprite)) return null;
        return SpriteResolver?.Invoke(atlas, sprite) ?? Placeholder(atlas, sprite);
    }

    public static Sprite? ResolveTexture(string texture)
    {
        if (string.IsNullOrEmpty(texture)) return null;
        return TextureResolver?.Invoke(texture) ?? Placeholder(string.Empty, texture);
    }

    /// <summary>The natural size of a sprite in canvas units (one pixel per unit).</summary>
    public static Vector2 SpriteSize(string atlas, string sprite) => PixelSize(ResolveSprite(atlas, sprite));

    public static Vector2 TextureSize(string texture) => PixelSize(ResolveTexture(texture));

    private static Vector2 PixelSize(Sprite? sprite) =>
        sprite is null ? new Vector2(PlaceholderSize) : new Vector2(sprite.Region.Width, sprite.Region.Height);

    private static Sprite Placeholder(string atlas, string name)
    {
        if (s_placeholders.TryGetValue((atlas, name), out var s)) return s;
        // A stable hash (string hashes change from run to run) gives each name its own colour.
        var h = 2166136261u;
        foreach (var ch in name)
        {
            h = (h ^ ch) * 16777619u;
        }
        var fill = Color.FromBytes((byte)(96 + (h & 0x7F)), (byte)(96 + ((h >> 8) & 0x7F)), (byte)(96 + ((h >> 16) & 0x7F)));
        s = Sprite.CreatePlaceholder(name, PlaceholderSize, PlaceholderSize, fill, name);
        s_placeholders[(atlas, name)] = s;
        return s;
    }
}
