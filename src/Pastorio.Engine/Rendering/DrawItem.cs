using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// One entry of the headless display list: what was drawn (<see cref="Name"/> is the sprite's name
/// or the text), in which pass, where (<see cref="Bounds"/> in pass units, <see cref="ScreenBounds"/>
/// in pixels from the lower left), with which colour, under which clip, and for whom
/// (<see cref="Owner"/>, set by whoever drew it). A nine-sliced sprite is one entry over its whole
/// quad, with <see cref="Slice"/> giving its border.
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
    float Size = 0f,
    Vector4 Slice = default)
{
    /// <summary>Whether the sprite was drawn nine-sliced.</summary>
    public bool IsSliced => Slice != Vector4.Zero;

    /// <summary>The border of a nine-sliced draw in pass units: left, bottom, right, top.</summary>
    public Vector4 SliceBorder
    {
        get
        {
            var width = Vector2.Distance(Quad.BottomLeft, Quad.BottomRight);
            var height = Vector2.Distance(Quad.BottomLeft, Quad.TopLeft);
            return new Vector4(Slice.X * width, Slice.Y * height, Slice.Z * width, Slice.W * height);
        }
    }

    /// <summary>The text of a text entry, else none.</summary>
    public string? Text => Kind == DrawKind.Text ? Name : null;

    /// <summary>Whether a sprite or quad was drawn mirrored.</summary>
    public bool IsMirrored => Quad.IsMirrored;
}
