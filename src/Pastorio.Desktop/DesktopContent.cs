using Pastorio.Boot;
using Pastorio.Content.Building;
using Pastorio.Data;

namespace Pastorio.Desktop;

/// <summary>
/// Puts what the first start needs on disk, from the repository's <c>content/</c> folder: the built-in
/// texts under the read-only folder's resources, and the design tables ("dbdata") and texts ("text") in
/// the persistent "Data" folder when they are not there yet (each copied whole under a temporary name).
/// Without a content folder nothing is done.
/// </summary>
public static class DesktopContent
{
    public static void Prepare(string readOnlyFolder, string persistentFolder, string temporaryFolder)
    {
        var contentRoot = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        if (contentRoot is null)
        {
            Pastorio.Engine.Log.Warning("No content folder was found; the game starts with what is on disk.");
            return;
        }

        var built = Path.Combine(temporaryFolder, "content-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            ContentBuilder.Build(contentRoot, built, Path.Combine(readOnlyFolder, BuiltInResources.Folder));
            var data = Path.Combine(persistentFolder, DefaultPackages.DataFolder);
            foreach (var name in new[] { Serializer.TablePackage, Serializer.TextPackage })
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
}
