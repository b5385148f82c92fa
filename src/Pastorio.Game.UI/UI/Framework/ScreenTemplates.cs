namespace Pastorio.UI.Framework;

/// <summary>
/// Where screen objects and product images come from: the asset packages of the persistent "Data"
/// folder, pooled by the resource manager (one pool for the whole game). A package or template that
/// is missing gives none, and the screen opens nothing.
/// </summary>
public static class ScreenTemplates
{
    /// <summary>The pooled package of the name, opened now when it is not pooled; none when it is missing.</summary>
    public static AssetPackage? LoadBundle(string? name) => ResourceManager.Instance.LoadBundle(name);

    /// <summary>A new object built from the package's template (it keeps the template's name), or none.</summary>
    public static GameObject? CreateObjectFromFile(string bundle, string asset) =>
        ResourceManager.Instance.CreateGameObjectFromFile(bundle, asset);

    /// <summary>The name under which a package's texture is drawn ("package/texture"), or none when it is missing.</summary>
    public static string? LoadTexture(string bundle, string texture) =>
        LoadBundle(bundle)?.KindOf(texture) == AssetKind.Texture ? bundle + "/" + texture : null;

    /// <summary>Releases every pooled package.</summary>
    public static void RemoveAllBundle() => ResourceManager.Instance.RemoveAllBundle();
}
