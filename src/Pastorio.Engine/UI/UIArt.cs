using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Where widgets ask about pictures: whether an atlas holds a sprite, and the natural size of a sprite
/// or a texture. The art layer sets these hooks; without them every name exists at 64 × 64.
/// </summary>
public static class UIArt
{
    public static readonly Vector2 DefaultSize = new(64f, 64f);

    public static Func<string, string, bool>? SpriteExists { get; set; }

    public static Func<string, string, Vector2?>? SpriteSizeOf { get; set; }

    public static Func<string, Vector2?>? TextureSizeOf { get; set; }

    public static bool HasSprite(string atlas, string sprite) =>
        !string.IsNullOrEmpty(sprite) && (SpriteExists?.Invoke(atlas, sprite) ?? true);

    public static Vector2 SpriteSize(string atlas, string sprite) => SpriteSizeOf?.Invoke(atlas, sprite) ?? DefaultSize;

    public static Vector2 TextureSize(string texture) => TextureSizeOf?.Invoke(texture) ?? DefaultSize;
}
