namespace Pastorio.Engine.Assets;

/// <summary>
/// The builders behind object and screen templates, by (package, template name). A package's
/// manifest says which templates it holds; loading one needs both the manifest entry and a builder
/// here, so a missing package or template still gives none.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly object _gate = new();
    private readonly Dictionary<(string, string), Func<GameObject>> _builders = new();

    public static TemplateCatalog Shared { get; } = new();

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public void Register(string package, string template, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        lock (_gate) _builders[(package, template)] = build;
    }

    public bool Contains(string package, string template)
    {
        lock (_gate) return _builders.ContainsKey((package, template));
    }

    public void Remove(string package, string template)
    {
        lock (_gate) _builders.Remove((package, template));
    }

    internal Func<GameObject>? Find(string package, string template)
    {
        lock (_gate) return _builders.TryGetValue((package, template), out var b) ? b : null;
    }
}
