namespace Pastorio.Engine.UI;

/// <summary>A whole texture by name (product pictures, avatars), stretched over the rectangle.</summary>
public class UITexture : Widget
{
    private string _textureName = string.Empty;

    public string TextureName
    {
        get => _textureName;
        set => _textureName = value ?? string.Empty;
    }

    /// <summary>The part of the texture shown, in fractions: x, y, width, height.</summary>
    public Rect UVRect { get; set; } = Rect.Unit;

    protected internal override bool Draws => !string.IsNullOrEmpty(_textureName);

    public override void MakePixelPerfect() => SetNaturalSize(UIArt.TextureSize(_textureName));

    protected internal override void Draw(UIDrawContext context) => context.DrawTexture(this);
}
