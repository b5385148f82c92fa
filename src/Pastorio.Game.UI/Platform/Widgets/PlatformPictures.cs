using Pastorio.Engine.UI;

namespace Pastorio.Platform.Widgets;

/// <summary>
/// Downloaded profile pictures made visible to texture widgets by name ("lumo_avatar_" and the uid): the
/// widget toolkit's texture lookup asks here first, then wherever it asked before.
/// </summary>
public static class PlatformPictures
{
    public const string Prefix = "lumo_avatar_";

    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private static Func<string, Sprite?>? _installed;

    static PlatformPictures() => EngineHost.HostStarted += static _ => _sprites.Clear();

    /// <summary>Makes the picture answer to its name and gives the name.</summary>
    public static string Show(string uid, Texture2D picture)
    {
        var name = Prefix + uid;
        if (!_sprites.TryGetValue(name, out var sprite) || !ReferenceEquals(sprite.Texture, picture))
        {
            _sprites[name] = new Sprite(name, picture);
        }
        Install();
        return name;
    }

    private static void Install()
    {
        if (_installed is not null && ReferenceEquals(UIArt.TextureResolver, _installed)) return;
        var previous = UIArt.TextureResolver;
        _installed = name => _sprites.TryGetValue(name, out var sprite) ? sprite : previous(name);
        UIArt.TextureResolver = _installed;
    }
}
