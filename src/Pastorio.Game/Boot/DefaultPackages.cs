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
}
