/*
 * Looks for font files on disk by trying file names in order of preference, each against a fixed
 * list of font folders and their subfolders. Both public searches go through the same helper and
 * answer a full path, or null when nothing matches. Nothing is cached, so each call walks the disk
 * again.
 */
namespace Pastorio.Engine.Raylib;

/// <summary>
/// Finds TrueType fonts on the machine: DejaVu Sans for Latin text and a CJK-capable face where one
/// is installed. Collections (.ttc) are skipped: the rasteriser reads single faces only.
/// </summary>
internal static class SystemFonts
{
    /// <summary>
    /// Order is preference and outranks the folder: DejaVuSans.ttf in the last root still wins over
    /// LiberationSans-Regular.ttf in the first.
    /// </summary>
    private static readonly string[] LatinNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf"];

    private static readonly string[] CjkPatterns =
    [
        "NotoSansCJK*-Regular.otf", "NotoSansCJK*.otf", "NotoSansKR-Regular.*", "NotoSansJP-Regular.*", "NotoSansSC-Regular.*",
        "NanumGothic.ttf", "wqy-microhei.ttf", "wqy-zenhei.ttf", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf",
        "UnDotum.ttf", "malgun.ttf", "AppleSDGothicNeo*.otf",
    ];

    private static readonly string[] Roots =
    [
        "/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "/System/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
    ];

    public static string? FindLatin()
    {
        foreach (var name in LatinNames)
        {
            var found = Find(name);
            if (found is not null) return found;
        }
        return null;
    }

    public static string? FindCjk()
    {
        foreach (var pattern in CjkPatterns)
        {
            var found = Find(pattern);
            // Only the first file found for a pattern is looked at; if it is a .ttc, the search
            // moves on to the next pattern.
            if (found is not null && !found.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return found;
        }
        return null;
    }

    private static string? Find(string pattern)
    {
        foreach (var root in Roots)
        {
            if (string.IsNullOrEmpty(root) || !Directory.Exists(root)) continue;
            try
            {
                // The walk is lazy, so the first match ends it; a folder that fails midway throws
                // here, which drops the rest of this root and continues with the next.
                foreach (var file in Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories)) return file;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder is simply not searched.
            }
        }
        return null;
    }
}
