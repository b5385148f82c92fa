namespace Pastorio.Engine.Assets;

/// <summary>A code-built object template from a package: each <see cref="Instantiate"/> builds a fresh copy named after the template.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<GameObject> _build;

    internal ObjectTemplate(string package, string name, Func<GameObject> build)
    {
        Package = package;
        Name = name;
        _build = build;
    }

    public string Package { get; }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> (keeping its local values), or none when the builder fails (one log line).</summary>
    public GameObject? Instantiate(Transform? parent = null)
    {
        GameObject go;
        try
        {
            go = _build();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Template '{Name}' of package '{Package}' failed to build");
            return null;
        }
        go.Name = Name;
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    public override string ToString() => $"ObjectTemplate '{Package}/{Name}'";
}
