namespace Pastorio.Boot;

/// <summary>
/// The asset packages every installation must have: copied at the first start from the application's
/// read-only data folder into the folder "Data" under the persistent data folder, when missing there.
/// </summary>
public static class DefaultPackages
{
    public const string DataFolder = "Data";

    /// <summary>The 14 default packages, in copy order.</summary>
    public static IReadOnlyList<string> Names => ScreenCatalog.DefaultPackages;

    /// <summary>The package file of that name in the persistent "Data" folder.</summary>
    public static string GetTargetPath(string name) => Path.Combine(Application.PersistentDataPath, DataFolder, name);

    /// <summary>The source of a default package: the file of its name directly under the read-only data folder.</summary>
    public static string GetFilePath(string name) => Path.Combine(Application.StreamingAssetsPath, name);

    /// <summary>True when the file of that name exists in the persistent "Data" folder.</summary>
    public static bool IsExistAsset(string name) => File.Exists(GetTargetPath(name));

    /// <summary>
    /// True when the package must be copied (again): it is missing, or, while its shipped copy exists, it has
    /// another size than the shipped one or cannot be opened as a package (a copy cut short, a damaged file).
    /// </summary>
    public static bool NeedsCopy(string name)
    {
        var target = new FileInfo(GetTargetPath(name));
        if (!target.Exists) return true;
        var source = new FileInfo(GetFilePath(name));
        if (!source.Exists) return false;
        return target.Length != source.Length || !AssetPackage.IsReadable(target.FullName);
    }

    /// <summary>
    /// Removes what interrupted writes of the client left in its folders: the temporary and partial files of the
    /// engine's writers in the persistent data folder, its "Data" folder and the save folder, and the partial
    /// default packages of the earlier copy ("name.part" in "Data"). Nothing else is touched.
    /// </summary>
    public static int RemoveLeftovers()
    {
        var data = Path.Combine(Application.PersistentDataPath, DataFolder);
        var removed = AtomicFile.RemoveLeftovers(Application.PersistentDataPath)
            + AtomicFile.RemoveLeftovers(data)
            + AtomicFile.RemoveLeftovers(FileController.GetSavePath());
        foreach (var name in Names)
        {
            var partial = Path.Combine(data, name + SafeFileWriter.PartialSuffix);
            try
            {
                if (!File.Exists(partial)) continue;
                File.Delete(partial);
                removed++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left for the next start; a partial name never counts as the package.
            }
        }

        if (removed > 0) Log.Info($"Removed {removed} temporary or partial files left by interrupted writes.");
        return removed;
    }
}
