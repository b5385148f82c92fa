using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Where widgets get pictures: the engine sprite for an (atlas, sprite) name and for a texture name,
/// and whether an atlas holds a name. By default every name comes from the shared placeholder
/// catalogue (so an atlas "holds" every name not marked missing); the art layer may set its own
/// resolvers. A widget's natural size is the picture's size in pixels (one canvas unit per pixel
/// at 720 lines).
/// </summary>
public static class UIArt
{
    private static Func<string, string, Sprite?> s_spriteResolver = DefaultSprite;
    private static Func<string, Sprite?> s_textureResolver = static name => PlaceholderCatalog.Shared.GetSprite(name);
    private static Func<string, string, bool> s_spriteExists = DefaultExists;
    private static int s_version;

    public static Func<string, string, Sprite?> SpriteResolver
    {
        get => s_spriteResolver;
        set
        {
            s_spriteResolver = value;
            Invalidate();
        }
    }

    public static Func<string, Sprite?> TextureResolver
    {
        get => s_textureResolver;
        set
        {
            s_textureResolver = value;
            Invalidate();
        }
    }

    public static Func<string, string, bool> SpriteExists
    {
        get => s_spriteExists;
        set
        {
            s_spriteExists = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Changes whenever a lookup may answer differently (a resolver replaced, <see cref="Invalidate"/>,
    /// a placeholder name marked missing): widgets keep the picture they resolved while it stays the same.
    /// </summary>
    public static long Version => ((long)Volatile.Read(ref s_version) << 32) | (uint)PlaceholderCatalog.Shared.Version;

    /// <summary>Tells the widgets that the resolvers' answers may have changed (for example, packages were opened anew).</summary>
    public static void Invalidate() => Interlocked.Increment(ref s_version);

    public static bool HasSprite(string atlas, string sprite) => !string.IsNullOrEmpty(sprite) && SpriteExists(atlas, sprite);

    public static Sprite? ResolveSprite(string atlas, string sprite) => string.IsNullOrEmpty(sprite) ? null : SpriteResolver(atlas, sprite);

    public static Sprite? ResolveTexture(string texture) => string.IsNullOrEmpty(texture) ? null : TextureResolver(texture);

    /// <summary>The natural size of a sprite in canvas units (zero when there is none).</summary>
    public static Vector2 SpriteSize(string atlas, string sprite) => PixelSize(ResolveSprite(atlas, sprite));

    public static Vector2 TextureSize(string texture) => PixelSize(ResolveTexture(texture));

    private static Vector2 PixelSize(Sprite? sprite) => sprite is null ? Vector2.Zero : new Vector2(sprite.Region.Width, sprite.Region.Height);

    private static Sprite? DefaultSprite(string atlas, string sprite) =>
        string.IsNullOrEmpty(atlas) ? PlaceholderCatalog.Shared.GetSprite(sprite) : PlaceholderCatalog.Shared.GetAtlas(atlas)?.GetSprite(sprite);

    private static bool DefaultExists(string atlas, string sprite) =>
        string.IsNullOrEmpty(atlas) ? !PlaceholderCatalog.Shared.IsMissing(sprite) : PlaceholderCatalog.Shared.GetAtlas(atlas)?.HasSprite(sprite) ?? false;
}
