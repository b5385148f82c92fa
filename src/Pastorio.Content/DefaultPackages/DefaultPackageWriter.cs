using Pastorio.Content.Packages;

namespace Pastorio.Content.DefaultPackages;

/// <summary>
/// Writes the placeholder asset packages the program ships with: one package file per name (no
/// extension) in the given folder, holding the listed templates, named fonts, generated tones and
/// placeholder textures. A package without entries is still written, so it counts as present.
/// </summary>
public static class DefaultPackageWriter
{
    public const float EffectSeconds = 0.15f;
    public const float MusicSeconds = 2f;
    public const float AmbienceSeconds = 2f;

    /// <summary>
    /// Writes every package of <paramref name="packages"/> and of the entries; answers the names written.
    /// <paramref name="addMore"/>, when given, adds further assets to each package before it is saved.
    /// </summary>
    public static IReadOnlyList<string> Write(string folder, IEnumerable<string> packages, IEnumerable<DefaultPackageEntry> entries, Action<AssetPackageWriter>? addMore = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var writers = new Dictionary<string, AssetPackageWriter>(StringComparer.Ordinal);
        var order = new List<string>();
        var added = new HashSet<(string, string)>();
        foreach (var name in packages) WriterOf(name);
        foreach (var e in entries)
        {
            var writer = WriterOf(e.Package);
            if (!added.Add((e.Package, e.Asset))) continue;
            switch (e.Kind)
            {
                case DefaultAssetKind.Template: writer.AddTemplate(e.Asset); break;
                case DefaultAssetKind.Font: writer.AddFont(e.Asset, null); break;
                case DefaultAssetKind.Effect: writer.AddAudio(e.Asset, ToneWriter.Tone(e.Asset, EffectSeconds, 0.5f)); break;
                case DefaultAssetKind.Music: writer.AddAudio(e.Asset, ToneWriter.Tone(e.Asset, MusicSeconds, 0.2f)); break;
                case DefaultAssetKind.Ambience: writer.AddAudio(e.Asset, ToneWriter.Tone(e.Asset, AmbienceSeconds, 0.08f)); break;
                case DefaultAssetKind.Texture: writer.AddTexture(e.Asset, null); break;
            }
        }
        Directory.CreateDirectory(folder);
        foreach (var name in order)
        {
            addMore?.Invoke(writers[name]);
            writers[name].Save(Path.Combine(folder, name));
        }
        return order;

        AssetPackageWriter WriterOf(string name)
        {
            if (!writers.TryGetValue(name, out var w))
            {
                if (string.IsNullOrEmpty(name) || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(['/', '\\', ':']) >= 0)
                {
                    throw new ArgumentException($"'{name}' is not a plain package name.", nameof(packages));
                }
                writers[name] = w = new AssetPackageWriter(name);
                order.Add(name);
            }
            return w;
        }
    }
}
