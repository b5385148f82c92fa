namespace Pastorio.Engine.Raylib;

/// <summary>
/// Where an image is fully opaque, in blocks of 4×4 texels: a block counts as opaque when all its
/// texels have alpha 255. A summed table over the blocks answers in constant time whether every
/// block under a texel rectangle is opaque, so the compositor can tell whether a sprite hides what
/// lies behind it in a screen cell. Answers err towards "not opaque": a rectangle reaching past the
/// image, or a block with one see-through texel, is not opaque.
/// </summary>
internal sealed unsafe class OpacityMap
{
    private const int Block = 4;

    private readonly int _width;
    private readonly int _height;
    private readonly int _blocksX;
    private readonly int _blocksY;
    private readonly int[] _sums;

    /// <summary>A surface that is opaque everywhere (solid fills).</summary>
    public static readonly OpacityMap Solid = new();

    private OpacityMap()
    {
        IsSolid = true;
        _sums = [];
    }

    /// <summary>The map of an RGBA image, 8 bits a channel, rows top first.</summary>
    public OpacityMap(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("The image has fewer pixels than its size says.", nameof(rgba));
        _width = width;
        _height = height;
        _blocksX = width / Block;
        _blocksY = height / Block;
        // One row and one column of zeros lead the table.
        var stride = _blocksX + 1;
        _sums = new int[stride * (_blocksY + 1)];
        for (var by = 0; by < _blocksY; by++)
        {
            var rowSum = 0;
            for (var bx = 0; bx < _blocksX; bx++)
            {
                if (BlockOpaque(rgba, width, bx * Block, by * Block)) rowSum++;
                _sums[(by + 1) * stride + bx + 1] = _sums[by * stride + bx + 1] + rowSum;
            }
        }
    }

    public bool IsSolid { get; }

    /// <summary>The map of an image's pixels, or none when there are no pixels to read.</summary>
    public static OpacityMap? Of(Raylib_cs.Image image)
    {
        if (image.Data == null || image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8 || image.Width <= 0 || image.Height <= 0) return null;
        return new OpacityMap(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
    }

    /// <summary>Whether every texel of the rectangle [x0, x1) × [y0, y1) (texels, top row 0) is opaque.</summary>
    public bool IsOpaque(float x0, float y0, float x1, float y1)
    {
        if (IsSolid) return true;
        if (x0 < 0f || y0 < 0f || x1 > _width || y1 > _height || x1 <= x0 || y1 <= y0) return false;
        var bx0 = (int)(x0 / Block);
        var by0 = (int)(y0 / Block);
        var bx1 = (int)MathF.Ceiling(x1 / Block);
        var by1 = (int)MathF.Ceiling(y1 / Block);
        // Texels past the last whole block belong to no block: never opaque.
        if (bx1 > _blocksX || by1 > _blocksY) return false;
        var stride = _blocksX + 1;
        var count = _sums[by1 * stride + bx1] - _sums[by0 * stride + bx1] - _sums[by1 * stride + bx0] + _sums[by0 * stride + bx0];
        return count == (bx1 - bx0) * (by1 - by0);
    }

    /// <summary>
    /// Whether the texel rectangle [x0, x1) × [y0, y1) is opaque all over (as <see cref="IsOpaque"/> says), has no
    /// opaque block under it at all, or is opaque in part. A rectangle reaching past the image is never opaque all over;
    /// its part inside the image decides between none and part.
    /// </summary>
    public Opaqueness Opaqueness(float x0, float y0, float x1, float y1)
    {
        if (IsSolid) return Raylib.Opaqueness.All;
        if (IsOpaque(x0, y0, x1, y1)) return Raylib.Opaqueness.All;
        var bx0 = Math.Clamp((int)MathF.Floor(x0 / Block), 0, _blocksX);
        var by0 = Math.Clamp((int)MathF.Floor(y0 / Block), 0, _blocksY);
        var bx1 = Math.Clamp((int)MathF.Ceiling(x1 / Block), 0, _blocksX);
        var by1 = Math.Clamp((int)MathF.Ceiling(y1 / Block), 0, _blocksY);
        if (bx1 <= bx0 || by1 <= by0) return Raylib.Opaqueness.None;
        var stride = _blocksX + 1;
        var count = _sums[by1 * stride + bx1] - _sums[by0 * stride + bx1] - _sums[by1 * stride + bx0] + _sums[by0 * stride + bx0];
        return count == 0 ? Raylib.Opaqueness.None : Raylib.Opaqueness.Part;
    }

    private static bool BlockOpaque(ReadOnlySpan<byte> rgba, int width, int x, int y)
    {
        for (var dy = 0; dy < Block; dy++)
        {
            var row = ((y + dy) * width + x) * 4 + 3;
            for (var dx = 0; dx < Block; dx++)
            {
                if (rgba[row + dx * 4] != 255) return false;
            }
        }
        return true;
    }
}

/// <summary>How much of a texel rectangle is opaque.</summary>
internal enum Opaqueness : byte
{
    None,
    Part,
    All,
}
