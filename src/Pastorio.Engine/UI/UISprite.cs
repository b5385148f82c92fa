using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// A picture from an atlas, by atlas and sprite name: simple, nine-sliced, filled (gauges) or tiled.
/// </summary>
public class UISprite : Widget
{
    private string _spriteName = string.Empty;
    private float _fillAmount = 1f;
    private Sprite? _resolved;
    private string? _resolvedAtlas;
    private string? _resolvedName;
    private long _resolvedVersion = -1;

    public string AtlasName { get; set; } = string.Empty;

    public string SpriteName
    {
        get => _spriteName;
        set => _spriteName = value ?? string.Empty;
    }

    public SpriteType Type { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>0..1: how much of a filled sprite shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Fills from the other end (right to left, top to bottom, counter-clockwise).</summary>
    public bool InvertFill { get; set; }

    /// <summary>Border of a sliced sprite in canvas units: left, bottom, right, top (a placeholder skin slices by its own border).</summary>
    public Vector4 Border { get; set; } = new(8f, 8f, 8f, 8f);

    /// <summary>Whether the atlas holds the sprite (placeholder art holds every name unless told otherwise).</summary>
    public bool HasSprite => UIArt.HasSprite(AtlasName, _spriteName);

    protected internal override bool Draws => true;

    /// <summary>The picture for the atlas and sprite name, looked up again only when a name or the art's lookups changed.</summary>
    internal Sprite? ResolvedSprite()
    {
        var version = UIArt.Version;
        if (version != _resolvedVersion || !ReferenceEquals(_resolvedAtlas, AtlasName) || !ReferenceEquals(_resolvedName, _spriteName))
        {
            _resolved = UIArt.ResolveSprite(AtlasName, _spriteName);
            _resolvedAtlas = AtlasName;
            _resolvedName = _spriteName;
            _resolvedVersion = version;
        }
        return _resolved;
    }

    public UISprite Set(string atlas, string sprite)
    {
        AtlasName = atlas ?? string.Empty;
        SpriteName = sprite;
        return this;
    }

    /// <summary>Takes the sprite's own size.</summary>
    public override void MakePixelPerfect()
    {
        SetNaturalSize(UIArt.SpriteSize(AtlasName, _spriteName));
    }

    protected internal override void Draw(UIDrawContext context) => context.DrawSprite(this);
}
