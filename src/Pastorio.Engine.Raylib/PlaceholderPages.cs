using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Packs painted placeholders into shared 2048×2048 pages (rows of shelves, 2 pixels apart), so a
/// scene of placeholder sprites draws from a few textures and batches. Each placeholder is uploaded
/// into its place once.
/// </summary>
internal sealed unsafe class PlaceholderPages : IDisposable
{
    public const int PageSize = 2048;
    private const int Gap = 2;

    private readonly List<Raylib_cs.Texture2D> _pages = new();
    private int _x;
    private int _y;
    private int _shelf;

    /// <summary>Whether an image of this size is packed rather than given its own texture.</summary>
    public static bool Fits(int width, int height) => width <= 512 && height <= 512;

    /// <summary>Copies <paramref name="image"/> (RGBA, 8 bits each) into a page; answers the page and the place in pixels.</summary>
    public (Raylib_cs.Texture2D Page, Rectangle Place) Add(Image image)
    {
        int w = image.Width, h = image.Height;
        if (_pages.Count == 0 || _x + w > PageSize) NextShelf(h);
        if (_y + h > PageSize) NewPage();
        if (h > _shelf) _shelf = h;
        var place = new Rectangle(_x, _y, w, h);
        _x += w + Gap;
        var page = _pages[^1];
        RL.UpdateTextureRec(page, place, image.Data);
        return (page, place);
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
    }
}
