namespace Pastorio.Core;

/// <summary>The built-in resource loads: the program carries no built-in assets, so each answers none.</summary>
public sealed partial class ResourceManager
{
    public T? LoadFromResources<T>(string? bundleName, string? assetName) where T : class => null;

    public Font? LoadFromResourcesFont(string? bundleName, string? assetName) => null;

    public Texture2D? LoadFromResourcesTexture(string? bundleName, string? assetName) => null;

    public Font? LoadLocalPathFont(string? localPath, string? fileName) => null;

    public Texture2D[]? LoadAllFromResourcesTexture(string? bundleName, string? assetName) => null;
}
