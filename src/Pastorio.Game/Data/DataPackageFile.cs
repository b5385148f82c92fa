using System.IO.Compression;
using System.Text;

namespace Pastorio.Data;

/// <summary>
/// Reads one text asset straight from a data package file (a ZIP archive with one entry per asset),
/// without going through the package pool: the file is opened, the entry read and the file closed again.
/// </summary>
public static class DataPackageFile
{
    /// <summary>The entry that lists the package's assets and their kinds.</summary>
    public const string ManifestEntry = "manifest.json";

    /// <summary>
    /// True for a package or asset name that stays inside its folder: not empty, no path separator,
    /// no "..", no drive or other reserved character.
    /// </summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c == '/' || c == '\\' || c == ':' || char.IsControl(c))
            {
                return false;
            }
        }

        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    /// <summary>
    /// The text of the named asset, or null when the package file or the asset does not exist.
    /// Input/output failures and a damaged archive reach the caller.
    /// </summary>
    public static string? ReadTextAsset(string packagePath, string assetName)
    {
        if (!File.Exists(packagePath))
        {
            return null;
        }

        using var archive = ZipFile.OpenRead(packagePath);
        var entry = archive.GetEntry(assetName);
        if (entry is null)
        {
            return null;
        }

        using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
