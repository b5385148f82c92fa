using System.Text.Json;
using Pastorio.Boot;
using Pastorio.Content.Art;
using Pastorio.Content.Building;
using Pastorio.Content.DefaultPackages;

namespace Pastorio.PackageTool;

/// <summary>
/// Writes the placeholder asset packages the program ships with into the folder named by the first
/// argument (the build's "Data" folder). The clips named by the sample sound table are added to "sfx",
/// and the icon atlases of the sample art to the packages that hold them ("commonatlas").
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Pastorio.PackageTool <data folder>");
            return 64;
        }
        // the composition adds the start-up screens' and the other groups' templates that the packages list
        GameSeams.Install();
        var entries = new List<DefaultPackageEntry>();
        foreach (var entry in DefaultAssetPackages.Entries()) entries.Add(DefaultPackageEntry.Of(entry));
        foreach (var clip in SampleSoundClips()) entries.Add(new DefaultPackageEntry(DefaultAssetPackages.SfxBundle, DefaultAssetKind.Effect, clip));
        var root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        var art = root is null ? null : SampleArt.Load(root);
        var written = DefaultPackageWriter.Write(Path.GetFullPath(args[0]), DefaultAssetPackages.Packages, entries, art is null ? null : art.AddAtlases);
        Console.WriteLine($"Wrote {written.Count} placeholder packages to {args[0]}.");
        return 0;
    }

    private static IEnumerable<string> SampleSoundClips()
    {
        var root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        var table = root is null ? null : Path.Combine(root, "tables", "SoundData.json");
        if (table is null || !File.Exists(table)) yield break;
        using var doc = JsonDocument.Parse(File.ReadAllText(table));
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            if (row.TryGetProperty("FileName", out var name) && name.GetString() is { Length: > 0 } clip) yield return clip;
        }
    }
}
