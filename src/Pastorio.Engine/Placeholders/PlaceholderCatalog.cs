namespace Pastorio.Engine.Placeholders;

/// <summary>
/// Generated stand-ins for art that does not exist: every sprite, texture or atlas name resolves to a
/// placeholder skinned by the words of its name (<see cref="PlaceholderSkin"/>: panels, buttons, fields,
/// bars, gradients, icon glyphs …, nine-sliced where the shape has a rim; never the name written on
/// it) with a size from <see cref="SizeTable"/>. The same name always gives the same placeholder (one
/// instance per name). Names marked missing answer none, for the paths that must cope without art.
/// </summary>
public sealed class PlaceholderCatalog
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlaceholderAtlas> _atlases = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    /// <summary>Sizes in pixels by a word of the name (case ignored), the first match winning; 128×128 otherwise.</summary>
    public static IReadOnlyList<(string Word, int Width, int Height)> SizeTable { get; } =
    [
        ("background", 1024, 512),
        ("bg", 1024, 512),
        ("tile", 64, 32),
        ("icon", 64, 64),
        ("count", 40, 40),
        ("btn", 160, 64),
        ("button", 160, 64),
        ("bar", 256, 32),
        ("gauge", 256, 32),
        // the friend and ranking frames hang over a unit on the field: a small frame, not a panel
        ("friend", 64, 64),
        ("ranking", 64, 64),
        ("frame", 256, 256),
        ("popup", 512, 384),
        ("balloon", 96, 96),
        ("shadow", 96, 48),
        ("effect", 96, 96),
    ];

    /// <summary>The shared catalogue.</summary>
    public static PlaceholderCatalog Shared { get; } = new();

    /// <summary>Pixels per world unit of placeholder sprites.</summary>
    public float PixelsPerUnit { get; init; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The placeholder sprite for <paramref name="name"/>; none for an empty or missing name.</summary>
    public Sprite? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (_gate)
        {
            if (_missing.Contains(name)) return null;
            if (!_sprites.TryGetValue(name, out var sprite))
            {
                var (w, h) = SizeOf(name);
                var skin = PlaceholderSkin.Of(name, w, h);
                sprite = new Sprite(name, Texture2D.Skinned(name, w, h, skin), pixelsPerUnit: PixelsPerUnit, border: skin.Border);
                _sprites[name] = sprite;
            }
            return sprite;
        }
    }

    public Texture2D? GetTexture(string? name) => GetSprite(name)?.Texture;

    /// <summary>An atlas whose every sprite name resolves to a placeholder; none for an empty or missing name.</summary>
    public PlaceholderAtlas? GetAtlas(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (_gate)
        {
            if (_missing.Contains(name)) return null;
            if (!_atlases.TryGetValue(name, out var atlas))
            {
                atlas = new PlaceholderAtlas(name, this);
                _atlases[name] = atlas;
            }
            return atlas;
        }
    }

    /// <summary>Makes <paramref name="name"/> answer none from now on (a sprite, texture, atlas or atlas sprite).</summary>
    public void MarkMissing(string name)
    {
        lock (_gate) _missing.Add(name);
        Interlocked.Increment(ref _version);
    }

    /// <summary>Changes whenever the missing names change.</summary>
    public int Version => Volatile.Read(ref _version);

    private int _version;

    public bool IsMissing(string name)
    {
        lock (_gate) return _missing.Contains(name);
    }

    public void ClearMissing()
    {
        lock (_gate) _missing.Clear();
        Interlocked.Increment(ref _version);
    }

    /// <summary>A colour from the name: hue from a hash of it, fairly saturated and light, so labels stay readable.</summary>
    public static Color ColorOf(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        var hue = hash % 360u;
        var saturation = 0.45f + (hash >> 9) % 25u / 100f;
        var value = 0.72f + (hash >> 17) % 20u / 100f;
        return FromHsv(hue, saturation, value);
    }

    /// <summary>The text drawn on a placeholder: the name, or for a long name its trailing number when it has one.</summary>
    public static string LabelOf(string name)
    {
        const int MaxLength = 14;
        if (name.Length <= MaxLength) return name;
        var end = name.Length;
        var start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        return start < end ? name[start..end] : name[..MaxLength];
    }

    /// <summary>The size of the first table word that is one of the name's words (split at '_', '-', spaces and digits).</summary>
    public static (int Width, int Height) SizeOf(string name)
    {
        foreach (var (word, w, h) in SizeTable)
        {
            if (HasWord(name, word)) return (w, h);
        }
        return (128, 128);
    }

    private static bool HasWord(string name, string word)
    {
        var start = 0;
        while (start < name.Length)
        {
            while (start < name.Length && IsSeparator(name[start])) start++;
            var end = start;
            while (end < name.Length && !IsSeparator(name[end])) end++;
            if (end > start && name.AsSpan(start, end - start).Equals(word, StringComparison.OrdinalIgnoreCase)) return true;
            start = end;
        }
        return false;
    }

    private static bool IsSeparator(char c) => c is '_' or '-' or ' ' or '.' || char.IsAsciiDigit(c);

    private static Color FromHsv(float hue, float s, float v)
    {
        var c = v * s;
        var m = v - c;
        var (r, g, b) = SkinPalette.Chroma(hue, c);
        return new Color(r + m, g + m, b + m);
    }
}
