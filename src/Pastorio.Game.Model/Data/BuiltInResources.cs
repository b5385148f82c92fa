namespace Pastorio.Data;

/// <summary>
/// Text resources that ship with the application, found by a resource path such as
/// <c>Text/Language_en</c> under the read-only data folder's <c>Resources</c> folder.
/// </summary>
public static class BuiltInResources
{
    public const string Folder = "Resources";
    public const string Extension = ".txt";

    /// <summary>The file that holds the resource of the given path.</summary>
    public static string GetPath(string resourcePath) =>
        Path.Combine(Application.StreamingAssetsPath, Folder, resourcePath.Replace('/', Path.DirectorySeparatorChar) + Extension);

    /// <summary>The resource's text, or null when the application carries no such resource.</summary>
    public static string? ReadText(string resourcePath)
    {
        var path = GetPath(resourcePath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
