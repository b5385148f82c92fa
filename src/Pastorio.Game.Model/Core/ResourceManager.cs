namespace Pastorio.Core;

/// <summary>
/// The one way into the asset packages of the persistent "Data" folder. A package is opened on first
/// use and kept in the pool by its name until <see cref="RemoveAllBundle"/>; a file that exists but
/// cannot be opened is pooled as none, so it is not tried again until the pool is emptied, while a
/// missing file is pooled as nothing and looked for again next time. Package and asset names come
/// from design data, so only plain names (letters, digits, '_', '.', '-'; no "..") are looked up.
/// </summary>
public sealed partial class ResourceManager : SingletonMono<ResourceManager>
{
    /// <summary>The object layer of units.</summary>
    public const int UnitLayer = (int)eLayerType.Unit;

    /// <summary>The package of the unit templates.</summary>
    public const string UnitBundleName = "unit";

    private readonly Dictionary<string, AssetPackage?> _bundlePool = new(StringComparer.Ordinal);

    public static new ResourceManager Instance =>
        SingletonMono<ResourceManager>.Instance ?? throw new InvalidOperationException("The resource manager is gone: the application is quitting.");

    /// <summary>The folder the packages are read from.</summary>
    public static string BundleFolder => Path.Combine(Application.PersistentDataPath, "Data");

    /// <summary>Whether a package or asset name is a plain name that cannot leave its folder.</summary>
    public static bool IsPlainName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains("..", StringComparison.Ordinal)) return false;
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '-')) return false;
        }
        return true;
    }

    /// <summary>The pooled package of the name (maybe none), else the package opened from its file now; none when the file is missing.</summary>
    public AssetPackage? LoadBundle(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_bundlePool.TryGetValue(name, out var pooled)) return pooled;
        if (!IsPlainName(name))
        {
            Log.Warning($"Asset package name '{name}' is not a plain name; nothing is loaded.");
            return null;
        }
        var path = Path.Combine(BundleFolder, name);
        if (!File.Exists(path)) return null;
        var package = AssetPackage.Open(path);
        AddBundle(package, name);
        return package;
    }

    /// <summary>Pools a package read elsewhere (one built in memory) under its own name, replacing one of that name.</summary>
    public void AddBundle(AssetPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        _bundlePool[package.Name] = package;
    }

    /// <summary>Whether the pool holds the name (also when its entry is none).</summary>
    public bool IsLoadedBundle(string name) => _bundlePool.ContainsKey(name);

    /// <summary>The named asset of type <typeparamref name="T"/>, or none when the package or the asset is missing.</summary>
    public T? LoadFromFile<T>(string? bundleName, string? assetName) where T : class
    {
        if (!IsPlainName(assetName)) return null;
        var package = LoadBundle(bundleName);
        return package is null || package.IsUnloaded ? null : package.LoadAsset<T>(assetName!);
    }

    /// <summary>The frames stored under a sprite sheet asset in stored order (empty when it has none), or none when the package is missing.</summary>
    public IReadOnlyList<Sprite>? LoadAllFromFile(string? bundleName, string? assetName)
    {
        var package = LoadBundle(bundleName);
        if (package is null) return null;
        return IsPlainName(assetName) ? package.LoadSprites(assetName!) : [];
    }

    /// <summary>A new object made from the package's template (named as the template), or none.</summary>
    public GameObject? CreateGameObjectFromFile(string? bundleName, string? assetName) =>
        InstantiateGameObject(LoadFromFile<ObjectTemplate>(bundleName, assetName));

    /// <summary>The same as <see cref="CreateGameObjectFromFile"/>.</summary>
    public GameObject? CreateObjectFromFile(string? bundleName, string? assetName) => CreateGameObjectFromFile(bundleName, assetName);

    /// <summary>A new copy of the template, named as the template (no suffix); none for none.</summary>
    public static GameObject? InstantiateGameObject(ObjectTemplate? template) => template?.Instantiate();

    /// <summary>A new copy of a scene object used as a template, named as it; none for none.</summary>
    public static GameObject? InstantiateGameObject(GameObject? template)
    {
        if (template is null) return null;
        var copy = Instantiate(template);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>
    /// A copy of the template "unit" + the type's member name from the package "unit", named
    /// <paramref name="objName"/>, tagged with the type's member name and put on the unit layer; none
    /// when the template is missing.
    /// </summary>
    public GameObject? CreateGameObject_Unit(eUnitType type, string objName)
    {
        var go = CreateGameObjectFromFile(UnitBundleName, "unit" + type);
        if (go is null) return null;
        go.Name = objName;
        go.Tag = type.ToString();
        go.Layer = UnitLayer;
        return go;
    }

    /// <summary>The same as <see cref="CreateGameObject_Unit"/>.</summary>
    public GameObject? CreateUnitObject(eUnitType type, string objName) => CreateGameObject_Unit(type, objName);

    /// <summary>Loads the asset as an object template (opening its package) and drops it; answers whether it was there.</summary>
    public bool CheckResource(string? bundleName, string? assetName, int productNo, int level) =>
        LoadFromFile<ObjectTemplate>(bundleName, assetName) is not null;

    /// <summary>Sprite images are looked up when drawn; nothing to check ahead.</summary>
    public void CheckSpriteResource(string? bundleName, string? imageName, int productNo, int level)
    {
    }

    /// <summary>
    /// Unloads every pooled package and empties the pool. Assets already loaded from them, and objects
    /// made from those, stay intact; the next request for a package opens its file again.
    /// </summary>
    public void RemoveAllBundle()
    {
        foreach (var package in _bundlePool.Values) package?.Unload();
        _bundlePool.Clear();
    }

    private void AddBundle(AssetPackage? package, string name) => _bundlePool.TryAdd(name, package);
}
