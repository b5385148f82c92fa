namespace Pastorio.Engine.UI;

/// <summary>What a widget draws through: the root it belongs to and the clip area of its panel.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext(UIRoot root) => Root = root;

    public UIRoot Root { get; }

    /// <summary>The clip area of the panel being drawn, in canvas units.</summary>
    public UIRect Clip { get; internal set; } = UIRect.Infinite;

    internal void DrawSprite(Sprite sprite)
    {
    }

    internal void DrawTexture(Texture texture)
    {
    }
}
