using System.IO.Compression;
using System.Text.Json;
using Pastorio.Engine.App;

namespace Pastorio.Content.Packages;

/// <summary>
/// Writes asset packages: a ZIP archive holding each asset's file and "manifest.json", which lists
/// every asset with its kind (text, texture, spritesheet, font, audio, template, skeleton), its file
/// and, for sprite sheets, the frames (pixels from the image's top left, pivot 0–1 from the frame's
/// lower left). Textures and sheets may come without an image: the reader then generates
/// placeholders of the given size. Assets of the same bytes are stored once.
/// </summary>
public sealed class AssetPackageWriter
{
    private readonly List<Asset> _assets = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public AssetPackageWriter(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    public AssetPackageWriter AddText(string name, string text) => Add(new Asset(name, "text", "text/" + name + ".txt", System.Text.Encoding.UTF8.GetBytes(text)));

    public AssetPackageWriter AddSkeleton(string name, string json) => Add(new Asset(name, "skeleton", "skeleton/" + name + ".json", System.Text.Encoding.UTF8.GetBytes(json)));

    /// <summary>A texture from PNG bytes, or (none) a placeholder of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public AssetPackageWriter AddTexture(string name, byte[]? png, int width = 0, int height = 0) =>
        Add(new Asset(name, "texture", png is null ? null : "textures/" + name + ".png", png) { Width = width, Height = height });

    public AssetPackageWriter AddSpriteSheet(string name, byte[]? png, IReadOnlyList<SpriteFrame> frames, float pixelsPerUnit = 100f) =>
        Add(new Asset(name, "spritesheet", png is null ? null : "sheets/" + name + ".png", png) { Frames = frames, PixelsPerUnit = pixelsPerUnit });

    /// <summary>A font from TTF bytes, or (none) a font known only by its name, which the drawing backend matches to a font on the machine.</summary>
    public AssetPackageWriter AddFont(string name, byte[]? ttf) => Add(new Asset(name, "font", ttf is null ? null : "fonts/" + name + ".ttf", ttf));

    /// <summary>A clip from file bytes of <paramref name="format"/> ("wav", "ogg", "mp3"), or (none) a silent clip.</summary>
    public AssetPackageWriter AddAudio(string name, byte[]? data, string format = "wav") =>
        Add(new Asset(name, "audio", data is null ? null : "audio/" + name + "." + format.TrimStart('.'), data));

    /// <summary>Lists a code-built template; the reader finds its builder by package and template name.</summary>
    public AssetPackageWriter AddTemplate(string name) => Add(new Asset(name, "template", null, null));

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // Assets of the same bytes share one file of the archive (the manifest names it for each).
            var written = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var a in _assets)
            {
                if (a.File is null || a.Data is null) continue;
                var content = Path.GetExtension(a.File) + ":" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(a.Data));
                if (written.TryGetValue(content, out var shared))
                {
                    a.File = shared;
                    continue;
                }
                written[content] = a.File;
                // Pictures and compressed sound are stored as they are: deflating them again gains nothing and slows every read.
                var packed = a.File.EndsWith(".png", StringComparison.Ordinal) || a.File.EndsWith(".ogg", StringComparison.Ordinal) || a.File.EndsWith(".mp3", StringComparison.Ordinal);
                var entry = zip.CreateEntry(a.File, packed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                using var s = entry.Open();
                s.Write(a.Data);
            }
            var manifest = zip.CreateEntry("manifest.json", CompressionLevel.Optimal);
            using var ms = manifest.Open();
            WriteManifest(ms);
        }
        return buffer.ToArray();
    }

    /// <summary>Writes the package to <paramref name="path"/> through a temporary file flushed to disk before its rename, so a reader never sees half of it.</summary>
    public void Save(string path)
    {
        var bytes = ToBytes();
        FileReplace.Write(path, stream => stream.Write(bytes));
    }

    private AssetPackageWriter Add(Asset asset)
    {
        if (string.IsNullOrEmpty(asset.Name)) throw new ArgumentException("An asset needs a name.");
        if (!_names.Add(asset.Name)) throw new ArgumentException($"The package already holds an asset named '{asset.Name}'.");
        _assets.Add(asset);
        return this;
    }

    private void WriteManifest(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("name", Name);
        w.WriteStartArray("assets");
        foreach (var a in _assets)
        {
            w.WriteStartObject();
            w.WriteString("name", a.Name);
            w.WriteString("kind", a.Kind);
            if (a.File is not null) w.WriteString("file", a.File);
            if (a.Width > 0) w.WriteNumber("width", a.Width);
            if (a.Height > 0) w.WriteNumber("height", a.Height);
            if (a.Frames is { } frames)
            {
                w.WriteNumber("pixelsPerUnit", a.PixelsPerUnit);
                w.WriteStartArray("frames");
                foreach (var f in frames)
                {
                    w.WriteStartObject();
                    w.WriteString("name", f.Name);
                    w.WriteNumber("x", f.X);
                    w.WriteNumber("y", f.Y);
                    w.WriteNumber("w", f.Width);
                    w.WriteNumber("h", f.Height);
                    w.WriteNumber("pivotX", f.PivotX);
                    w.WriteNumber("pivotY", f.PivotY);
                    if (f.Border is { } b)
                    {
                        w.WriteStartArray("border");
                        w.WriteNumberValue(b.Left);
                        w.WriteNumberValue(b.Bottom);
                        w.WriteNumberValue(b.Right);
                        w.WriteNumberValue(b.Top);
                        w.WriteEndArray();
                    }
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private sealed record Asset(string Name, string Kind, string? File, byte[]? Data)
    {
        public string? File { get; set; } = File;

        public int Width { get; init; }
        public int Height { get; init; }
        public float PixelsPerUnit { get; init; } = 100f;
        public IReadOnlyList<SpriteFrame>? Frames { get; init; }
    }
}
