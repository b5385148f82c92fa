using System.Numerics;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// One textured quad of a frame as the backend recorded it, in window pixels from the top left: the
/// corners, the texture coordinates at the top-left and bottom-right corners of the image, the tint,
/// and the clip it was drawn under. What the compositor works out about it is kept apart, in a
/// <see cref="QuadPlace"/> of its own, so that the passes over every quad read a few bytes each.
/// </summary>
internal struct FrameQuad
{
    public uint Texture;
    public Vector2 TopLeft;
    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopRight;
    public float U0;
    public float VTop;
    public float U1;
    public float VBottom;
    public Raylib_cs.Color Color;

    /// <summary>Where the texture's opacity is known.</summary>
    public QuadOpacity? Opacity;

    /// <summary>The clip (whole window pixels, top left), when one was set.</summary>
    public bool Clipped;
    public short ClipX0;
    public short ClipY0;
    public short ClipX1;
    public short ClipY1;

    /// <summary>The texture coordinate across at window x (the image is upright: its edges follow the pixel axes).</summary>
    internal readonly float UAt(float x) => U0 + (x - TopLeft.X) / (TopRight.X - TopLeft.X) * (U1 - U0);

    /// <summary>The texture coordinate down at window y (upright image).</summary>
    internal readonly float VAt(float y) => VTop + (y - TopLeft.Y) / (BottomLeft.Y - TopLeft.Y) * (VBottom - VTop);
}

/// <summary>
/// Where a texture's texels are opaque, as the quads drawn from it read it: its map, and how the
/// texture coordinates of its GPU texture turn into the map's texels (times the size, less the origin).
/// One is kept for each texture, shared by all the quads drawn from it.
/// </summary>
internal sealed class QuadOpacity(OpacityMap map, float texelsX, float texelsY, float originX, float originY)
{
    /// <summary>Solid fills: opaque everywhere.</summary>
    public static readonly QuadOpacity Solid = new(OpacityMap.Solid, 0f, 0f, 0f, 0f);

    public OpacityMap Map { get; } = map;
    public float TexelsX { get; } = texelsX;
    public float TexelsY { get; } = texelsY;
    public float OriginX { get; } = originX;
    public float OriginY { get; } = originY;
}

/// <summary>Where a recorded quad lies on the window, as the compositor works it out.</summary>
internal struct QuadPlace
{
    /// <summary>Its window rectangle, cut to its clip and the window.</summary>
    public float X0;
    public float Y0;
    public float X1;
    public float Y1;

    /// <summary>The cells it touches; no rows (<see cref="CellY0"/> past <see cref="CellY1"/>) when it shows nowhere.</summary>
    public short CellX0;
    public short CellY0;
    public short CellX1;
    public short CellY1;

    public ulong Hash;

    /// <summary>Whether its edges follow the pixel axes.</summary>
    public bool Upright;

    /// <summary>Whether it can hide what lies behind it: upright, its tint opaque, and its texture's opacity known.</summary>
    public bool Covers;
}

internal enum QuadShows : byte
{
    /// <summary>Off the window, or hidden behind opaque quads drawn after it.</summary>
    Nowhere,

    /// <summary>In every cell it touches.</summary>
    Whole,

    /// <summary>In some of its cells only (listed apart).</summary>
    Partly,
}
