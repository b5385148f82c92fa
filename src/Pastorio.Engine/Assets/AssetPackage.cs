using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace Pastorio.Engine.Assets;

/// <summary>
/// An asset package: a ZIP archive with a manifest. Opening reads the whole file into memory and
/// closes it; every failure (no file, not a ZIP, a truncated archive, a broken manifest, sizes over the
/// <see cref="PackageLimits"/>) answers none with one log line. Assets load by name and are kept (one instance per name); after
/// <see cref="Unload"/> the package's bytes are gone but every loaded asset stays usable. Entries
/// without a file are generated: placeholder textures and sprite frames, silent clips.
/// </summary>
public sealed class AssetPackage
{
    private readonly AssetManifest _manifest;
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);
    private Dictionary<string, byte[]>? _files;

    private AssetPackage(AssetManifest manifest, Dictionary<string, byte[]> files, TemplateCatalog templates)
    {
        _manifest = manifest;
        _files = files;
        Templates = templates;
    }

    public string Name => _manifest.Name;

    /// <summary>Asset names in manifest order.</summary>
    public IReadOnlyList<string> AssetNames => _manifest.Order;

    public bool IsUnloaded => _files is null;

    public TemplateCatalog Templates { get; }

    /// <summary>Opens a package file; none when it is missing, unreadable or over the package limits.</summary>
    public static AssetPackage? Open(string path, TemplateCatalog? templates = null)
    {
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            var limit = PackageLimits.Current.MaxPackageBytes;
            if (file.Length > limit)
            {
                Log.Warning($"Asset package '{path}' is unreadable: the file is {file.Length} bytes, over the limit of {limit}.");
                return null;
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Asset package '{path}' could not be read: {ex.Message}");
            return null;
        }
        return FromBytes(Path.GetFileName(path), bytes, templates);
    }

    /// <summary>
    /// A package from archive bytes; none (with one log line) when they are not a readable package. The sizes
    /// that the archive declares are checked against its length and the <see cref="PackageLimits"/> before
    /// anything is allocated for an entry, and no entry gives more bytes than it declares.
    /// </summary>
    public static AssetPackage? FromBytes(string name, byte[] bytes, TemplateCatalog? templates = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            var files = ReadFiles(bytes, PackageLimits.Current);
            if (!files.TryGetValue(AssetManifest.FileName, out var manifestBytes)) throw new InvalidDataException("The archive has no manifest.");
            var manifest = AssetManifest.Parse(manifestBytes, name);
            return new AssetPackage(manifest, files, templates ?? TemplateCatalog.Shared);
        }
        catch (Exception ex) when (IsArchiveFailure(ex))
        {
            Log.Warning($"Asset package '{name}' is unreadable: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// True when the package file opens: within the limits, a readable archive directory and manifest (the
    /// other entries are not unpacked). Logs nothing.
    /// </summary>
    public static bool IsReadable(string path)
    {
        try
        {
            var limits = PackageLimits.Current;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
            if (file.Length > limits.MaxPackageBytes) return false;
            using var zip = new ZipArchive(file, ZipArchiveMode.Read);
            CheckDeclaredSizes(zip, file.Length, limits);
            var manifest = zip.GetEntry(AssetManifest.FileName);
            if (manifest is null) return false;
            AssetManifest.Parse(ReadEntry(manifest), Path.GetFileName(path));
            return true;
        }
        catch (Exception ex) when (IsArchiveFailure(ex) || ex is UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The failures that bad archive bytes cause in the archive and JSON readers.</summary>
    private static bool IsArchiveFailure(Exception ex) =>
        ex is InvalidDataException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException
            or IOException or ArgumentException or NotSupportedException or OverflowException or IndexOutOfRangeException;

    private static Dictionary<string, byte[]> ReadFiles(byte[] bytes, PackageLimits limits)
    {
        if (bytes.Length > limits.MaxPackageBytes) throw new InvalidDataException($"The archive is {bytes.Length} bytes, over the limit of {limits.MaxPackageBytes}.");
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        CheckDeclaredSizes(zip, bytes.Length, limits);
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            files[entry.FullName] = ReadEntry(entry);
        }
        return files;
    }

    /// <summary>Every entry's declared sizes must fit the archive's length and the limits, and all of them together the package limit.</summary>
    private static void CheckDeclaredSizes(ZipArchive zip, long archiveLength, PackageLimits limits)
    {
        long total = 0;
        foreach (var entry in zip.Entries)
        {
            if (entry.CompressedLength > archiveLength)
                throw new InvalidDataException($"Entry '{entry.FullName}' declares {entry.CompressedLength} compressed bytes in an archive of {archiveLength}.");
            if (limits.CheckEntry(entry.CompressedLength, entry.Length, stored: false) is { } problem)
                throw new InvalidDataException($"Entry '{entry.FullName}' {problem}.");
            total += entry.Length;
            if (total > limits.MaxPackageBytes)
                throw new InvalidDataException($"The entries declare more than the limit of {limits.MaxPackageBytes} bytes for one package.");
        }
    }

    /// <summary>Exactly the bytes an entry declares; an entry that gives fewer or more is refused.</summary>
    private static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        var data = new byte[entry.Length];
        using var s = entry.Open();
        s.ReadExactly(data);
        if (s.ReadByte() >= 0) throw new InvalidDataException($"Entry '{entry.FullName}' holds more than the {entry.Length} bytes it declares.");
        return data;
    }

    public bool Contains(string name) => _manifest.Assets.ContainsKey(name);

    public AssetKind? KindOf(string name) => _manifest.Assets.TryGetValue(name, out var e) ? e.Kind : null;

    /// <summary>Drops the package's bytes; what was loaded stays, later loads of other assets answer none.</summary>
    public void Unload() => _files = null;

    /// <summary>
    /// Loads a named asset as <typeparamref name="T"/>: <see cref="TextAsset"/> (text or skeleton),
    /// <see cref="Texture2D"/>, <see cref="Sprite"/> (a texture, or a sheet's first frame),
    /// <see cref="Font"/>, <see cref="AudioClip"/> or <see cref="ObjectTemplate"/>. None when the
    /// package lacks it (one log line; ask <see cref="Contains"/> to probe) or it is of another kind.
    /// </summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (!_manifest.Assets.TryGetValue(name, out var entry))
        {
            Log.Warning($"Package '{Name}' holds no asset '{name}'.");
            return null;
        }
        if (typeof(T) == typeof(Sprite))
        {
            if (entry.Kind == AssetKind.SpriteSheet) return LoadSprites(name) is { Count: > 0 } frames ? (T)(object)frames[0] : null;
            var key = entry.Name + "\u0000sprite";
            if (!_loaded.TryGetValue(key, out var sprite))
            {
                sprite = Load(entry) is Texture2D t ? SpriteOf(entry, t) : null;
                _loaded[key] = sprite;
            }
            return sprite as T;
        }
        return Load(entry) as T;
    }

    /// <summary>The frames of a sprite sheet in stored order (empty when there is none).</summary>
    public IReadOnlyList<Sprite> LoadSprites(string name) =>
        _manifest.Assets.TryGetValue(name, out var entry) && entry.Kind == AssetKind.SpriteSheet && Load(entry) is IReadOnlyList<Sprite> frames ? frames : [];

    /// <summary>One frame of a sprite sheet by its name, or none.</summary>
    public Sprite? LoadSubAsset(string name, string frameName)
    {
        var frames = LoadSprites(name);
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i].Name == frameName) return frames[i];
        }
        return null;
    }

    public override string ToString() => $"AssetPackage '{Name}'";

    private object? Load(AssetManifest.Entry entry)
    {
        if (_loaded.TryGetValue(entry.Name, out var done)) return done;
        if (_files is null) return null;
        object? asset;
        try
        {
            asset = Build(entry);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidDataException)
        {
            Log.Warning($"Package '{Name}': asset '{entry.Name}' is unreadable: {ex.Message}");
            asset = null;
        }
        _loaded[entry.Name] = asset;
        return asset;
    }

    private object? Build(AssetManifest.Entry entry)
    {
        var bytes = FileOf(entry);
        if (entry.File is not null && bytes is null) return null;
        switch (entry.Kind)
        {
            case AssetKind.Text:
            case AssetKind.Skeleton:
                return new TextAsset(entry.Name, bytes ?? []);
            case AssetKind.Texture:
                return TextureOf(entry.Name, entry, bytes);
            case AssetKind.SpriteSheet:
                return SheetOf(entry, bytes);
            case AssetKind.Font:
                return new Font(entry.Name, bytes);
            case AssetKind.Audio:
                return bytes is null ? AudioClip.Silent(entry.Name) : new AudioClip(entry.Name, bytes, Path.GetExtension(entry.File ?? ".wav"));
            case AssetKind.Template:
                var build = Templates.Find(Name, entry.Name);
                if (build is null) Log.Warning($"Package '{Name}' lists template '{entry.Name}' but nothing builds it.");
                return build is null ? null : new ObjectTemplate(Name, entry.Name, build);
            default:
                return null;
        }
    }

    private byte[]? FileOf(AssetManifest.Entry entry)
    {
        if (entry.File is null) return null;
        if (_files!.TryGetValue(entry.File, out var bytes)) return bytes;
        Log.Warning($"Package '{Name}': asset '{entry.Name}' names a file '{entry.File}' that is not in the archive.");
        return null;
    }

    private static Texture2D TextureOf(string name, AssetManifest.Entry entry, byte[]? png)
    {
        if (png is null)
        {
            var w = entry.Width > 0 ? entry.Width : PlaceholderCatalog.SizeOf(name).Width;
            var h = entry.Height > 0 ? entry.Height : PlaceholderCatalog.SizeOf(name).Height;
            return Texture2D.Placeholder(name, w, h, PlaceholderCatalog.ColorOf(name), PlaceholderCatalog.LabelOf(name));
        }
        var (pw, ph) = PngSize(png);
        return Texture2D.FromEncoded(name, png, pw > 0 ? pw : entry.Width, ph > 0 ? ph : entry.Height);
    }

    private static List<Sprite> SheetOf(AssetManifest.Entry entry, byte[]? png)
    {
        var frames = new List<Sprite>(entry.Frames.Count);
        if (png is null)
        {
            // No image: each frame is a placeholder of its own, so frames stay distinguishable.
            foreach (var f in entry.Frames)
            {
                var tex = Texture2D.Placeholder(f.Name, (int)f.Region.Width, (int)f.Region.Height, PlaceholderCatalog.ColorOf(entry.Name), PlaceholderCatalog.LabelOf(f.Name));
                frames.Add(new Sprite(f.Name, tex, null, f.Pivot, entry.PixelsPerUnit, f.Border));
            }
            return frames;
        }
        var texture = TextureOf(entry.Name, entry, png);
        foreach (var f in entry.Frames) frames.Add(new Sprite(f.Name, texture, f.Region, f.Pivot, entry.PixelsPerUnit, f.Border));
        return frames;
    }

    private static Sprite SpriteOf(AssetManifest.Entry entry, Texture2D texture) => new(entry.Name, texture, pixelsPerUnit: entry.PixelsPerUnit);

    /// <summary>Width and height from a PNG header, or zeros.</summary>
    private static (int, int) PngSize(byte[] png) =>
        png.Length >= 24 && png[12] == (byte)'I' && png[13] == (byte)'H' && png[14] == (byte)'D' && png[15] == (byte)'R'
            ? (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)))
            : (0, 0);
}
