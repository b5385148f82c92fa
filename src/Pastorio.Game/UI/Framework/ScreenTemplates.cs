namespace Pastorio.UI.Framework;

/// <summary>
/// Where screen objects and product images come from: the asset packages in the persistent "Data"
/// folder, each opened once and kept by name. A missing package file is not kept, so it is looked for
/// again next time; a package or template that is missing gives none, and the screen opens nothing.
/// </summary>
public static class ScreenTemplates
{
    private static readonly Dictionary<string, AssetPackage> _pool = new(StringComparer.Ordinal);

    static ScreenTemplates() => EngineHost.HostStarted += static _ => _pool.Clear();

    /// <summary>The pooled package of the name, opened now when it is not pooled; none when it is missing.</summary>
    public static AssetPackage? LoadBundle(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_pool.TryGetValue(name, out AssetPackage? pooled)) return pooled;
        // Package names are plain file names; anything that could leave the folder is refused.
        if (name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(['/', '\\', ':']) >= 0) return null;
        string path = Path.Combine(Application.PersistentDataPath, "Data", name);
        if (!File.Exists(path)) return null;
        AssetPackage? package = AssetPackage.Open(path);
        if (package is not null) _pool[name] = package;
        return package;
    }

    /// <summary>A new object built from the package's template (it keeps the template's name), or none.</summary>
    public static GameObject? CreateObjectFromFile(string bundle, string asset) =>
        LoadBundle(bundle)?.LoadAsset<ObjectTemplate>(asset)?.Instantiate();

    /// <summary>The name under which a package's texture is drawn ("package/texture"), or none when it is missing.</summary>
    public static string? LoadTexture(string bundle, string texture) =>
        LoadBundle(bundle)?.KindOf(texture) == AssetKind.Texture ? bundle + "/" + texture : null;

    /// <summary>Releases every pooled package.</summary>
    public static void RemoveAllBundle()
    {
        foreach (AssetPackage package in _pool.Values) package.Unload();
        _pool.Clear();
    }
}
