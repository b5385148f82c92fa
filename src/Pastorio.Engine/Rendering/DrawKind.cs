namespace Pastorio.Engine.Rendering;

/// <summary>What a display-list entry drew.</summary>
public enum DrawKind
{
    Sprite,
    Quad,
    Polygon,
    Ellipse,
    Lines,
    Text,
}
