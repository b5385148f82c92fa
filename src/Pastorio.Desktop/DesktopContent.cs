using Pastorio.Boot;
using Pastorio.Content.Art;
using Pastorio.Content.Building;
using Pastorio.Content.Packages;
using Pastorio.Data;
using Pastorio.UI.Framework;

namespace Pastorio.Desktop;

/// <summary>
/// Puts what the first start needs on disk, from the repository's <c>content/</c> folder: the built-in
/// texts under the read-only folder's resources, and the design tables ("dbdata") and texts ("text") in
/// the persistent "Data" folder when they are not there yet (each copied whole under a temporary name),
/// and so the packages of the sample art, as a download would deliver them (built only while one is
/// missing there). Without a content folder no tables, texts or art are built. Default packages missing from
/// the read-only folder are written there as placeholder packages that list the screen templates built in code
/// (after removing the temporary files that interrupted writes left there), and the other screen groups'
/// placeholder packages go to the persistent "Data" folder. Every file is written through the engine's atomic writer.
/// </summary>
public static class DesktopContent
{
    public static void Prepare(string readOnlyFolder, string persistentFolder, string temporaryFolder)
    {
        WriteMissingDefaultPackages(readOnlyFolder);
        WriteMissingScreenPackages(Path.Combine(persistentFolder, DefaultPackages.DataFolder));
        var contentRoot = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        if (contentRoot is null)
        {
            Log.Warning("No content folder was found; the game starts with what is on disk.");
            return;
        }

        var built = Path.Combine(temporaryFolder, "content-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            var data = Path.Combine(persistentFolder, DefaultPackages.DataFolder);
            var art = SampleArt.Load(contentRoot)?.PackageNames ?? [];
            var artMissing = art.Any(name => !File.Exists(Path.Combine(data, name)));
            var result = ContentBuilder.Build(contentRoot, built, Path.Combine(readOnlyFolder, BuiltInResources.Folder), writeArt: artMissing);
            foreach (var name in new[] { Serializer.TablePackage, Serializer.TextPackage }.Concat(result.ArtPackages))
            {
                var source = Path.Combine(built, name);
                var target = Path.Combine(data, name);
                if (File.Exists(source) && !File.Exists(target)) SafeFileWriter.CopyAsync(source, target).GetAwaiter().GetResult();
            }
        }
        finally
        {
            if (Directory.Exists(built)) Directory.Delete(built, recursive: true);
        }
    }

    /// <summary>Writes each default package the read-only folder lacks, listing the code-built templates of its screens.</summary>
    public static void WriteMissingDefaultPackages(string readOnlyFolder)
    {
        Directory.CreateDirectory(readOnlyFolder);
        AtomicFile.RemoveLeftovers(readOnlyFolder);
        foreach (var name in DefaultPackages.Names)
        {
            var path = Path.Combine(readOnlyFolder, name);
            if (File.Exists(path)) continue;
            WritePlaceholder(name, path);
        }
    }

    /// <summary>
    /// Writes, into the persistent data folder, the placeholder package of every other screen group built
    /// in code (the loading screens among them) that is not there yet; a patch download would deliver them.
    /// </summary>
    public static void WriteMissingScreenPackages(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        foreach (var name in ScreenCatalog.PlaceholderPackages())
        {
            if (DefaultPackages.Names.Contains(name)) continue;
            var path = Path.Combine(dataFolder, name);
            if (!File.Exists(path)) WritePlaceholder(name, path);
        }
    }

    private static void WritePlaceholder(string name, string path)
    {
        var writer = new AssetPackageWriter(name);
        foreach (var template in ScreenCatalog.TemplatesOf(name)) writer.AddTemplate(template);
        AtomicFile.Write(path, writer.ToBytes());
    }
}
