using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// The grid a nine-sliced sprite is cut along: four lines across and four up, on the quad (its border
/// <c>inset</c> as fractions of its width and height) and on the sprite's region (its <see cref="Sprite.Border"/>).
/// Slice (i, j) runs from line i to i + 1 across and j to j + 1 up, from the lower left.
/// </summary>
public readonly struct NineSlice
{
    private readonly Vector4 _xs;
    private readonly Vector4 _ys;
    private readonly Vector4 _us;
    private readonly Vector4 _vs;
    private readonly Vector2 _origin;
    private readonly Vector2 _across;
    private readonly Vector2 _up;

    public NineSlice(Sprite sprite, in Quad quad, Vector4 inset)
    {
        var border = sprite.Border;
        var region = sprite.Region;
        _xs = new Vector4(0f, inset.X, 1f - inset.Z, 1f);
        _ys = new Vector4(0f, inset.Y, 1f - inset.W, 1f);
        _us = new Vector4(0f, border.X / region.Width, 1f - border.Z / region.Width, 1f);
        _vs = new Vector4(0f, border.Y / region.Height, 1f - border.W / region.Height, 1f);
        _origin = quad.BottomLeft;
        _across = quad.BottomRight - quad.BottomLeft;
        _up = quad.TopLeft - quad.BottomLeft;
    }

    /// <summary>Whether slice (i, j) has no area on the quad (borders that meet leave no middle).</summary>
    public bool IsEmpty(int i, int j) => _xs[i + 1] <= _xs[i] || _ys[j + 1] <= _ys[j];

    /// <summary>The part of the sprite slice (i, j) shows, as 0–1 of its region from the lower left.</summary>
    public Rect Part(int i, int j) => new(_us[i], _vs[j], _us[i + 1] - _us[i], _vs[j + 1] - _vs[j]);

    /// <summary>Where lines i across and j up cross on the quad.</summary>
    public Vector2 Corner(int i, int j) => _origin + _across * _xs[i] + _up * _ys[j];
}
