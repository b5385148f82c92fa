namespace Pastorio.Engine;

/// <summary>
/// One entry of the headless display list: what was drawn (<see cref="Name"/> is the sprite's name
/// or the text), in which pass, where (<see cref="Bounds"/> in pass units, <see cref="ScreenBounds"/>
/// in pixels from the lower left), with which colour, under which clip, and for whom
/// (<see cref="Owner"/>, set by whoever drew it).
/// </summary>
public readonly record struct DrawItem(
    int Index,
    string Pass,
    DrawKind Kind,
    string Name,
    Rect Bounds,
    Rect ScreenBounds,
    Color Color,
    Rect? Clip,
    object? Owner,
    Sprite? Sprite = null,
    Quad Quad = default,
    string? FontName = null,
    float Size = 0f)
{
    /// <summary>The text of a text entry, else none.</summary>
    public string? Text => Kind == DrawKind.Text ? Name : null;

    /// <summary>Whether a sprite or quad was drawn mirrored.</summary>
    public bool IsMirrored => Quad.IsMirrored;
}
