using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

using Font = Raylib_cs.Font;

/// <summary>
/// One TrueType face rasterised at a few pixel sizes. Each size has a glyph atlas holding every
/// character the face was asked for so far; a new character makes the atlases grow (rebuilt on
/// their next use, the old atlas freed at the end of the frame). An atlas small enough is copied into
/// the shared texture pages (its glyph rectangles moved along), so that text and sprites of a page
/// batch together. The built-in raylib font stands in when the face cannot be read.
/// </summary>
internal sealed unsafe class FontFace
{
    /// <summary>Rasterised sizes in pixels; text is drawn from the smallest size at least as large.</summary>
    private static readonly int[] Sizes = [12, 16, 20, 24, 32, 40, 48, 64, 96, 128];
    private const int MeasureSize = 32;

    private readonly string? _path;
    private readonly byte[]? _data;
    private readonly string _fileType;
    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, float> _advance = new();
    private readonly Dictionary<int, (Font Font, int Version)> _atlases = new();
    private readonly List<Font> _retired;
    private readonly Func<PlaceholderPages?> _pages;
    private int[] _codepointArray = [];
    private int _version;
    private bool _failed;

    public FontFace(string name, string? path, byte[]? data, List<Font> retired, Func<PlaceholderPages?> pages)
    {
        _pages = pages;
        Name = name;
        _path = path;
        _data = data;
        _fileType = path is not null && path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        _retired = retired;
        _failed = path is null && data is null;
        for (var c = 32; c < 127; c++) _codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) _codepoints.Add(c);
        _version = 1;
    }

    public string Name { get; }

    public bool IsBuiltIn => _failed;

    /// <summary>Changes whenever the face's atlases are to hold more characters (or it fell back to the built-in font).</summary>
    public int Version => _failed ? -_version : _version;

    /// <summary>Makes sure the atlases will hold these characters.</summary>
    public void Require(ReadOnlySpan<int> codepoints)
    {
        if (_failed) return;
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (_codepoints.Add(codepoints[i])) _version++;
        }
    }

    /// <summary>The atlas for drawing at <paramref name="pixelSize"/>.</summary>
    public Font AtlasFor(float pixelSize)
    {
        if (_failed) return RL.GetFontDefault();
        var size = Sizes[^1];
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                size = Sizes[i];
                break;
            }
        }
        return Atlas(size);
    }

    /// <summary>Advance of a character per unit of font size.</summary>
    public float AdvancePerUnit(int codepoint)
    {
        if (_advance.TryGetValue(codepoint, out var a)) return a;
        if (!_failed && _codepoints.Add(codepoint)) _version++;
        var font = _failed ? RL.GetFontDefault() : Atlas(MeasureSize);
        a = GlyphAdvance(font, codepoint) / font.BaseSize;
        // The built-in font is drawn with a tenth of its size between glyphs.
        if (_failed) a += 0.1f;
        _advance[codepoint] = a;
        return a;
    }

    public void Unload()
    {
        foreach (var (font, _) in _atlases.Values) Release(font, _pages());
        _atlases.Clear();
    }

    /// <summary>The same face with atlases of their own, for painting text into images (which reads the atlas's pixels back).</summary>
    public FontFace Unpaged() => new(Name, _path, _data, _retired, static () => null);

    /// <summary>Frees an atlas; one moved into a page leaves the page alone.</summary>
    public static void Release(Font font, PlaceholderPages? pages)
    {
        if (pages is null || !pages.IsPage(font.Texture.Id))
        {
            RL.UnloadFont(font);
            return;
        }
        RL.UnloadFontData(font.Glyphs, font.GlyphCount);
        RL.MemFree(font.Recs);
    }

    /// <summary>Copies a small atlas into a page and points the font there.</summary>
    private Font IntoPage(Font font)
    {
        if (_pages() is not { } pages || !PlaceholderPages.Fits(font.Texture.Width, font.Texture.Height)) return font;
        var image = RL.LoadImageFromTexture(font.Texture);
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var (page, place) = pages.Add(image);
        RL.UnloadImage(image);
        RL.UnloadTexture(font.Texture);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += place.X;
            font.Recs[i].Y += place.Y;
        }
        font.Texture = page;
        return font;
    }

    private Font Atlas(int size)
    {
        if (_atlases.TryGetValue(size, out var entry) && entry.Version == _version) return entry.Font;
        if (_codepointArray.Length != _codepoints.Count) _codepointArray = new int[_codepoints.Count];
        _codepoints.CopyTo(_codepointArray);
        var font = _path is not null
            ? RL.LoadFontEx(_path, size, _codepointArray, _codepointArray.Length)
            : RL.LoadFontFromMemory(_fileType, _data!, size, _codepointArray, _codepointArray.Length);
        if (!RL.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Font '{Name}' could not be read; using the built-in font.");
            _failed = true;
            _advance.Clear();
            return RL.GetFontDefault();
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        font = IntoPage(font);
        if (entry.Font.GlyphCount > 0) _retired.Add(entry.Font);
        _atlases[size] = (font, _version);
        if (size == MeasureSize) _advance.Clear();
        return font;
    }

    private static float GlyphAdvance(Font font, int codepoint)
    {
        var index = RL.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }
}
