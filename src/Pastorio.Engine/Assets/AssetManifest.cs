/*
 * Turns the manifest's JSON into a map of entries by name and a list of those names in file order.
 * Parse walks the asset list once, using TryKind to decide whether an element is kept and
 * ReadFrames for its sprite rectangles. Bad input leaves as exceptions of several types, which
 * AssetPackage catches and turns into a refused package. Whether a named file is in the archive is
 * not checked here; that comes up when the asset is built.
 */
using System.Numerics;
using System.Text.Json;

namespace Pastorio.Engine.Assets;

/// <summary>
/// The manifest of a package ("manifest.json" at the archive's root):
/// <c>{"name": …, "assets": [{"name", "kind", "file"?, "width"?, "height"?, "pixelsPerUnit"?, "frames"?: [{"name", "x", "y", "w", "h", "pivotX"?, "pivotY"?, "border"?: [l, b, r, t]}]}]}</c>.
/// Frame rectangles are pixels from the image's top left. An entry of an unknown kind is skipped
/// with a log line; a manifest that is not this shape is refused.
/// </summary>
internal sealed class AssetManifest
{
    public const string FileName = "manifest.json";

    public required string Name { get; init; }

    public required Dictionary<string, Entry> Assets { get; init; }

    /// <summary>
    /// Holds exactly the keys of Assets, by first appearance, because a Dictionary promises no
    /// enumeration order.
    /// </summary>
    public required List<string> Order { get; init; }

    public static AssetManifest Parse(ReadOnlySpan<byte> json, string fallbackName)
    {
        // The document is disposed on return, so entries keep only strings and numbers, never a
        // JsonElement.
        using var doc = JsonDocument.Parse(json.ToArray());
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException("The manifest has no asset list.");
        }
        var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : fallbackName;
        var map = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var a in assets.EnumerateArray())
        {
            // A missing "name" throws KeyNotFoundException from GetProperty; only a JSON null
            // reaches the throw here.
            var assetName = a.GetProperty("name").GetString() ?? throw new InvalidDataException("An asset has no name.");
            var kindText = a.GetProperty("kind").GetString();
            // Tested before the other fields are read, so a malformed width on an unknown kind
            // does not refuse the whole manifest.
            if (!TryKind(kindText, out var kind))
            {
                Log.Warning($"Package '{name}': asset '{assetName}' has an unknown kind '{kindText}'; skipped.");
                continue;
            }
            // A width or height of 0 stands for not given, and AssetPackage then looks for a size
            // elsewhere. GetInt32 throws on a fraction such as 12.5.
            var entry = new Entry
            {
                Name = assetName,
                Kind = kind,
                File = a.TryGetProperty("file", out var f) ? f.GetString() : null,
                Width = a.TryGetProperty("width", out var w) ? w.GetInt32() : 0,
                Height = a.TryGetProperty("height", out var h) ? h.GetInt32() : 0,
                PixelsPerUnit = a.TryGetProperty("pixelsPerUnit", out var ppu) ? ppu.GetSingle() : Sprite.DefaultPixelsPerUnit,
                Frames = ReadFrames(a),
            };
            // The first of two equal names wins, and the later one is dropped silently from both
            // collections.
            if (map.TryAdd(assetName, entry)) order.Add(assetName);
        }
        return new AssetManifest { Name = name, Assets = map, Order = order };
    }

    private static List<Frame> ReadFrames(JsonElement asset)
    {
        var frames = new List<Frame>();
        if (!asset.TryGetProperty("frames", out var list) || list.ValueKind != JsonValueKind.Array) return frames;
        foreach (var f in list.EnumerateArray())
        {
            var border = Vector4.Zero;
            // An array of another length leaves the border at zero, while a value that is not an
            // array throws.
            if (f.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
            {
                border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            }
            // The rectangle's four numbers are required; an absent pivot becomes 0.5, the middle
            // of the frame.
            frames.Add(new Frame(
                f.GetProperty("name").GetString() ?? string.Empty,
                new Rect(f.GetProperty("x").GetSingle(), f.GetProperty("y").GetSingle(), f.GetProperty("w").GetSingle(), f.GetProperty("h").GetSingle()),
                new Vector2(f.TryGetProperty("pivotX", out var px) ? px.GetSingle() : 0.5f, f.TryGetProperty("pivotY", out var py) ? py.GetSingle() : 0.5f),
                border));
        }
        return frames;
    }

    private static bool TryKind(string? text, out AssetKind kind)
    {
        // Matching is exact, so "Text" or null falls through to -1, below every declared kind.
        kind = text switch
        {
            "text" => AssetKind.Text,
            "texture" => AssetKind.Texture,
            "spritesheet" => AssetKind.SpriteSheet,
            "font" => AssetKind.Font,
            "audio" => AssetKind.Audio,
            "template" => AssetKind.Template,
            "skeleton" => AssetKind.Skeleton,
            _ => (AssetKind)(-1),
        };
        return (int)kind >= 0;
    }

    internal sealed class Entry
    {
        public required string Name { get; init; }
        public required AssetKind Kind { get; init; }
        public string? File { get; init; }
        public int Width { get; init; }
        public int Height { get; init; }
        public float PixelsPerUnit { get; init; }
        public required List<Frame> Frames { get; init; }
    }

    internal readonly record struct Frame(string Name, Rect Region, Vector2 Pivot, Vector4 Border);
}
