using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>
/// Makes the art that lives in asset packages visible to the widgets. A sprite of a packaged atlas is
/// the frame of that name of the sprite sheet named as the atlas in its package (the common icon atlas
/// "UICommonIconAtlas" of "commonatlas"); a texture named "package/texture" (as
/// <see cref="ScreenTemplates.LoadTexture"/> names a product picture) is that package's texture. What a
/// package does not hold is left to wherever the widgets asked before (the placeholder skin). Answers
/// are kept until the next <see cref="Install"/> (the title opens the default packages anew), so a
/// frame's lookup allocates nothing and asks the disk once.
/// </summary>
public static class PackageArt
{
    private static readonly Dictionary<string, string> _atlasPackages = new(StringComparer.Ordinal)
    {
        [UIBase.GoodsIconAtlas] = UIBase.GoodsIconPackage,
    };

    private static readonly object _gate = new();
    private static readonly HashSet<string> _missingPackages = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite?> _textures = new(StringComparer.Ordinal);
    private static Func<string, string, Sprite?>? _resolver;
    private static Func<string, string, bool>? _exists;
    private static Func<string, Sprite?>? _textureResolver;

    static PackageArt() => EngineHost.HostStarted += static _ => Forget();

    /// <summary>Puts the package lookups in front of the widgets' sprite and texture lookups (once; again after someone replaced them).</summary>
    public static void Install()
    {
        Forget();
        if (_resolver is null || !ReferenceEquals(UIArt.SpriteResolver, _resolver))
        {
            var previous = UIArt.SpriteResolver;
            _resolver = (atlas, sprite) => FindSprite(atlas, sprite) ?? previous(atlas, sprite);
            UIArt.SpriteResolver = _resolver;
        }
        if (_exists is null || !ReferenceEquals(UIArt.SpriteExists, _exists))
        {
            var previous = UIArt.SpriteExists;
            _exists = (atlas, sprite) => FindSprite(atlas, sprite) is not null || previous(atlas, sprite);
            UIArt.SpriteExists = _exists;
        }
        if (_textureResolver is null || !ReferenceEquals(UIArt.TextureResolver, _textureResolver))
        {
            var previous = UIArt.TextureResolver;
            _textureResolver = name => FindTexture(name) ?? previous(name);
            UIArt.TextureResolver = _textureResolver;
        }
    }

    /// <summary>The frame <paramref name="sprite"/> of the atlas's sheet in its package, or none.</summary>
    public static Sprite? FindSprite(string atlas, string sprite)
    {
        if (string.IsNullOrEmpty(atlas) || !_atlasPackages.TryGetValue(atlas, out var name)) return null;
        return Package(name)?.LoadSubAsset(atlas, sprite);
    }

    /// <summary>The texture "package/texture" of a package, or none.</summary>
    public static Sprite? FindTexture(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (_gate)
        {
            if (_textures.TryGetValue(name, out var known)) return known;
        }
        Sprite? found = null;
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0 && Package(name[..slash]) is { } package)
        {
            var texture = name[(slash + 1)..];
            if (package.KindOf(texture) == AssetKind.Texture) found = package.LoadAsset<Sprite>(texture);
        }
        lock (_gate) _textures[name] = found;
        return found;
    }

    private static AssetPackage? Package(string name)
    {
        if (SingletonMono<ResourceManager>.Instance is not { } resources) return null;
        lock (_gate)
        {
            if (_missingPackages.Contains(name)) return null;
        }
        var package = resources.LoadBundle(name);
        if (package is null)
        {
            lock (_gate) _missingPackages.Add(name);
        }
        return package;
    }

    private static void Forget()
    {
        lock (_gate)
        {
            _missingPackages.Clear();
            _textures.Clear();
        }
        UIArt.Invalidate();
    }
}
