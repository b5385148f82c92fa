using Pastorio.Content.Art;
using Pastorio.Content.Nrbf;
using Pastorio.Content.Packages;

namespace Pastorio.Content.Building;

/// <summary>
/// Turns the readable sources of <c>content/</c> into the client's real data files: the design tables
/// of <c>tables/*.json</c> into the package "dbdata", the languages of <c>text/Language_*.json</c> into
/// the package "text" and the built-in <c>Text/Language_*</c> resources, and <c>text/prohibit.json</c>
/// into the built-in <c>Text/prohibit</c> resource. Every asset is the Base64 text of a row-list stream.
/// The sample pictures of <c>art/</c> become the unit and ground packages that <see cref="SampleArt"/> writes.
/// </summary>
public static class ContentBuilder
{
    public const string TablePackage = "dbdata";
    public const string TextPackage = "text";
    public const string ResourceTextFolder = "Text";
    public const string ResourceExtension = ".txt";

    /// <summary>Builds into a data folder (the packages) and a resource folder (the built-in texts); the art packages unless told not to.</summary>
    public static ContentBuildResult Build(string contentRoot, string dataFolder, string resourceFolder, bool writeTextPackage = true, bool writeArt = true)
    {
        var tables = ReadTables(contentRoot);
        DataPackageWriter.Write(Path.Combine(dataFolder, TablePackage), tables);

        var languages = ReadLanguages(contentRoot);
        if (writeTextPackage && languages.Count > 0)
        {
            DataPackageWriter.Write(Path.Combine(dataFolder, TextPackage), languages);
        }

        var textFolder = Path.Combine(resourceFolder, ResourceTextFolder);
        Directory.CreateDirectory(textFolder);
        foreach (var (name, text) in languages)
        {
            File.WriteAllText(Path.Combine(textFolder, name + ResourceExtension), text);
        }

        var prohibit = Path.Combine(contentRoot, "text", "prohibit.json");
        if (File.Exists(prohibit))
        {
            var list = LanguageJson.ReadWordList(File.ReadAllText(prohibit));
            File.WriteAllText(Path.Combine(textFolder, "prohibit" + ResourceExtension), NrbfRowListWriter.ToBase64(list));
        }

        var art = writeArt ? SampleArt.Load(contentRoot)?.WritePackages(dataFolder) ?? [] : [];
        return new ContentBuildResult(tables.Keys.Order(StringComparer.Ordinal).ToList(), languages.Keys.Order(StringComparer.Ordinal).ToList(), art);
    }

    /// <summary>Each table of <c>tables/</c> as the Base64 text of its row-list stream, by table name.</summary>
    public static Dictionary<string, string> ReadTables(string contentRoot)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = Path.Combine(contentRoot, "tables");
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            result[name] = NrbfRowListWriter.ToBase64(TableJson.Read(name, File.ReadAllText(file)));
        }

        return result;
    }

    private static Dictionary<string, string> ReadLanguages(string contentRoot)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = Path.Combine(contentRoot, "text");
        if (!Directory.Exists(folder))
        {
            return result;
        }

        foreach (var file in Directory.GetFiles(folder, "Language_*.json").Order(StringComparer.Ordinal))
        {
            result[Path.GetFileNameWithoutExtension(file)] = NrbfRowListWriter.ToBase64(LanguageJson.Read(File.ReadAllText(file)));
        }

        return result;
    }

    /// <summary>Finds the repository's <c>content</c> folder from a folder inside the repository.</summary>
    public static string? FindContentRoot(string startFolder)
    {
        for (var folder = new DirectoryInfo(startFolder); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "tables")))
            {
                return candidate;
            }
        }

        return null;
    }
}
