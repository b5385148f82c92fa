using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>
/// Makes the sprite atlases that live in asset packages visible to the widgets: a sprite of such an
/// atlas is the frame of that name of the sprite sheet named as the atlas in its package (the common
/// icon atlas "UICommonIconAtlas" of "commonatlas"); a package, sheet or frame that is missing leaves
/// the name to wherever the widgets asked before (the placeholder skin). A missing package is not looked
/// for on disk again until the next <see cref="Install"/> (the title opens the default packages anew).
/// Looks up without allocating.
/// </summary>
public static class PackageAtlases
{
    static PackageAtlases() => EngineHost.HostStarted += static _ =>
    {
        lock (_missing) _missing.Clear();
    };

    private static readonly Dictionary<string, string> _packages = new(StringComparer.Ordinal)
    {
        [UIBase.GoodsIconAtlas] = UIBase.GoodsIconPackage,
    };

    private static readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private static Func<string, string, Sprite?>? _resolver;
    private static Func<string, string, bool>? _exists;

    /// <summary>Puts the package lookup in front of the widgets' sprite lookup (once; again after someone replaced it).</summary>
    public static void Install()
    {
        lock (_missing) _missing.Clear();
        if (_resolver is null || !ReferenceEquals(UIArt.SpriteResolver, _resolver))
        {
            var previous = UIArt.SpriteResolver;
            _resolver = (atlas, sprite) => Find(atlas, sprite) ?? previous(atlas, sprite);
            UIArt.SpriteResolver = _resolver;
        }
        if (_exists is null || !ReferenceEquals(UIArt.SpriteExists, _exists))
        {
            var previous = UIArt.SpriteExists;
            _exists = (atlas, sprite) => Find(atlas, sprite) is not null || previous(atlas, sprite);
            UIArt.SpriteExists = _exists;
        }
    }

    /// <summary>The frame <paramref name="sprite"/> of the atlas's sheet in its package, or none.</summary>
    public static Sprite? Find(string atlas, string sprite)
    {
        if (string.IsNullOrEmpty(atlas) || !_packages.TryGetValue(atlas, out var name) || SingletonMono<ResourceManager>.Instance is not { } resources) return null;
        lock (_missing)
        {
            if (_missing.Contains(name)) return null;
        }
        var package = resources.LoadBundle(name);
        if (package is null)
        {
            lock (_missing) _missing.Add(name);
            return null;
        }
        return package.LoadSubAsset(atlas, sprite);
    }
}
