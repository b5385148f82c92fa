namespace Pastorio.Engine.Placeholders;

/// <summary>A named atlas of placeholder sprites: any sprite name resolves, unless marked missing in its catalogue.</summary>
public sealed class PlaceholderAtlas
{
    private readonly PlaceholderCatalog _catalog;

    internal PlaceholderAtlas(string name, PlaceholderCatalog catalog)
    {
        Name = name;
        _catalog = catalog;
    }

    public string Name { get; }

    /// <summary>The sprite named <paramref name="spriteName"/> in this atlas, or none when that name is missing.</summary>
    public Sprite? GetSprite(string? spriteName) => _catalog.GetSprite(spriteName);

    public bool HasSprite(string? spriteName) => !string.IsNullOrEmpty(spriteName) && !_catalog.IsMissing(spriteName);
}
