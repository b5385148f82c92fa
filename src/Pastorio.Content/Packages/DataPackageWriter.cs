using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Pastorio.Engine.App;

namespace Pastorio.Content.Packages;

/// <summary>
/// Writes a data package: a ZIP archive with one stored (uncompressed) entry per text asset, named exactly as the asset,
/// and a manifest entry listing the assets and their kind. Entries carry a fixed time stamp, so the
/// same assets always give the same bytes.
/// </summary>
public static class DataPackageWriter
{
    public const string ManifestEntry = "manifest.json";
    public const string TextKind = "text";

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes the package through a temporary file that is flushed to disk before it replaces <paramref name="path"/>.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, string> textAssets) =>
        FileReplace.Write(path, file => WriteTo(file, textAssets));

    public static void WriteTo(Stream stream, IReadOnlyDictionary<string, string> textAssets)
    {
        using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
        var names = textAssets.Keys.Order(StringComparer.Ordinal).ToList();
        var manifest = new Dictionary<string, object>
        {
            ["assets"] = names.ToDictionary(name => name, _ => TextKind),
        };
        AddEntry(archive, ManifestEntry, JsonSerializer.Serialize(manifest));
        foreach (var name in names)
        {
            AddEntry(archive, name, textAssets[name]);
        }
    }

    private static void AddEntry(ZipArchive archive, string name, string text)
    {
        var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
        entry.LastWriteTime = FixedTime;
        using var writer = new StreamWriter(entry.Open(), new UTF8Encoding(false));
        writer.Write(text);
    }
}
