using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Packs images into shared 2048×2048 pages (rows of shelves, 2 pixels apart): painted placeholders and
/// the pictures of the asset packages alike, so a scene draws from a few textures and batches. Each image
/// is uploaded into its place once, with its outer pixels repeated one pixel out into the gap, so that a
/// stretched image filters towards its own edge and not towards the empty page. Every page starts with a
/// small white patch, whose middle lets solid fills draw from the page they sit between, and a white disc
/// with a smooth rim, which an ellipse of any size and colour is drawn from as one quad.
/// </summary>
internal sealed unsafe class PlaceholderPages : IDisposable
{
    public const int PageSize = 2048;
    private const int Gap = 2;

    private const int WhiteSize = 6;

    private const int DiscSize = 64;

    private static readonly byte[] DiscPixels = Disc();

    private readonly List<Raylib_cs.Texture2D> _pages = new();
    private int _x;
    private int _y;
    private int _shelf;

    /// <summary>Whether an image of this size is packed rather than given its own texture.</summary>
    public static bool Fits(int width, int height) => width <= 512 && height <= 512;

    /// <summary>Whether <paramref name="texture"/> is one of the pages.</summary>
    public bool IsPage(uint texture)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i].Id == texture) return true;
        }
        return false;
    }

    /// <summary>The first page, or 0 before anything was packed.</summary>
    public uint First => _pages.Count > 0 ? _pages[0].Id : 0;

    /// <summary>Where in every page (pixels) the white disc lies: right of the white patch, on the first shelf.</summary>
    public static Rectangle DiscPlace => new(WhiteSize + 2 * Gap + 1, 1, DiscSize, DiscSize);

    /// <summary>Where the disc is opaque, in the disc's own pixels, as quads drawn from the disc of any page read it.</summary>
    public static QuadOpacity DiscOpacity { get; } = new(new OpacityMap(DiscPixels, DiscSize, DiscSize), PageSize, PageSize, DiscPlace.X, DiscPlace.Y);

    /// <summary>Where in every page (0–1) a fill finds pure white.</summary>
    public static System.Numerics.Vector2 White => new((1 + WhiteSize / 2f) / PageSize, (1 + WhiteSize / 2f) / PageSize);

    /// <summary>Copies <paramref name="image"/> (RGBA, 8 bits each) into a page; answers the page and the place in pixels.</summary>
    public (Raylib_cs.Texture2D Page, Rectangle Place) Add(Image image)
    {
        int w = image.Width, h = image.Height;
        if (_pages.Count == 0 || _x + w + Gap > PageSize) NextShelf(h + Gap);
        if (_y + h + Gap > PageSize) NewPage();
        if (h + Gap > _shelf) _shelf = h + Gap;
        var place = new Rectangle(_x + 1, _y + 1, w, h);
        var padded = Padded((byte*)image.Data, w, h);
        fixed (byte* p = padded) RL.UpdateTextureRec(_pages[^1], new Rectangle(_x, _y, w + 2, h + 2), p);
        _x += w + 2 * Gap;
        return (_pages[^1], place);
    }

    /// <summary>The RGBA image with a one-pixel frame that repeats its outer pixels.</summary>
    private static byte[] Padded(byte* source, int w, int h)
    {
        var pw = w + 2;
        var padded = new byte[pw * (h + 2) * 4];
        for (var y = 0; y < h + 2; y++)
        {
            var sy = Math.Clamp(y - 1, 0, h - 1);
            for (var x = 0; x < pw; x++)
            {
                var sx = Math.Clamp(x - 1, 0, w - 1);
                var from = (sy * w + sx) * 4;
                var to = (y * pw + x) * 4;
                padded[to] = source[from];
                padded[to + 1] = source[from + 1];
                padded[to + 2] = source[from + 2];
                padded[to + 3] = source[from + 3];
            }
        }
        return padded;
    }

    public void Dispose()
    {
        foreach (var p in _pages) RL.UnloadTexture(p);
        _pages.Clear();
    }

    private void NextShelf(int height)
    {
        if (_pages.Count == 0)
        {
            NewPage();
            return;
        }
        _x = 0;
        _y += _shelf + Gap;
        _shelf = height;
    }

    private void NewPage()
    {
        var blank = RL.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
        var page = RL.LoadTextureFromImage(blank);
        RL.UnloadImage(blank);
        RL.SetTextureFilter(page, TextureFilter.Bilinear);
        _pages.Add(page);
        _x = 0;
        _y = 0;
        _shelf = 0;
        var white = RL.GenImageColor(WhiteSize, WhiteSize, new Raylib_cs.Color(255, 255, 255, 255));
        Add(white);
        RL.UnloadImage(white);
        fixed (byte* p = DiscPixels)
        {
            var (_, place) = Add(new Image { Data = p, Width = DiscSize, Height = DiscSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            System.Diagnostics.Debug.Assert(place.X == DiscPlace.X && place.Y == DiscPlace.Y, "the disc lies where every page keeps it");
        }
    }

    /// <summary>A white disc filling the square, its rim a pixel wide and blended.</summary>
    private static byte[] Disc()
    {
        var pixels = new byte[DiscSize * DiscSize * 4];
        const float radius = DiscSize / 2f;
        for (var y = 0; y < DiscSize; y++)
        {
            for (var x = 0; x < DiscSize; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                var at = (y * DiscSize + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        return pixels;
    }
}
