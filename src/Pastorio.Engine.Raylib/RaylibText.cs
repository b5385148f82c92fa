using System.Runtime.CompilerServices;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Text through raylib: fonts from packages (their TTF bytes) or from the machine (DejaVu for
/// Latin text, a CJK face for runs holding CJK characters), the built-in font as the last resort.
/// Each text's characters are decoded once and kept with the string; measuring reads cached
/// glyph advances and allocates nothing.
/// </summary>
internal sealed class RaylibText : ITextMeasurer, IDisposable
{
    private readonly ConditionalWeakTable<string, TextLayout> _layouts = new();
    private readonly Dictionary<Font, FontFace> _packaged = new(ReferenceEqualityComparer.Instance);
    private readonly List<Raylib_cs.Font> _retired = new();
    private readonly Dictionary<FontFace, FontFace> _imageFaces = new(ReferenceEqualityComparer.Instance);
    private readonly FontFace _latin;
    private readonly FontFace? _cjk;

    public RaylibText()
    {
        var latin = SystemFonts.FindLatin();
        if (latin is null) Log.Warning("No DejaVu font found on this machine; text uses the built-in font.");
        _latin = new FontFace("DejaVu Sans", latin, null, _retired, () => Pages);
        var cjk = SystemFonts.FindCjk();
        _cjk = cjk is null ? null : new FontFace(Path.GetFileNameWithoutExtension(cjk), cjk, null, _retired, () => Pages);
    }

    /// <summary>The shared texture pages small glyph atlases move into; none keeps each atlas in its own texture.</summary>
    public PlaceholderPages? Pages { get; set; }

    public string LatinFaceName => _latin.IsBuiltIn ? "built-in" : _latin.Name;

    public string? CjkFaceName => _cjk?.Name;

    /// <summary>The characters of a text, decoded once per string.</summary>
    public int[] Codepoints(string text) => _layouts.GetValue(text, static t => new TextLayout(Decode(t))).Codepoints;

    /// <summary>Pixels between lines of a text that holds line breaks, as raylib lays them.</summary>
    public const float LineSpacing = 2f;

    /// <summary>
    /// The glyphs of a text drawn at <paramref name="pixelSize"/>: their quads from the text's top left and
    /// the texture they are drawn from. A text's layout is kept with its string and made again only when the
    /// size, the font or the face's atlas changed. False when there is nothing to draw.
    /// </summary>
    public bool Prepare(string text, Font? font, float pixelSize, out TextLayout layout)
    {
        layout = null!;
        if (text.Length == 0 || pixelSize < 1f) return false;
        layout = _layouts.GetValue(text, static t => new TextLayout(Decode(t)));
        // The face a text is drawn in follows from its font and characters, and from whether the face could be read: all of it the same while the layout is current.
        if (layout.IsCurrent(font, pixelSize)) return true;
        var face = FaceFor(font, layout.Codepoints);
        face.Require(layout.Codepoints);
        layout.Lay(face, font, pixelSize);
        return true;
    }

    /// <summary>An atlas for painting text into an image (placeholders): one of its own, never a texture page.</summary>
    public Raylib_cs.Font FontForImage(int pixelSize, int[] cps)
    {
        var shown = FaceFor(null, cps);
        if (!_imageFaces.TryGetValue(shown, out var face))
        {
            face = shown.Unpaged();
            _imageFaces[shown] = face;
        }
        face.Require(cps);
        return face.AtlasFor(pixelSize);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, float size)
    {
        var face = FaceFor(font, text);
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            width += face.AdvancePerUnit(cp);
        }
        return width * size;
    }

    public float LineHeight(Font? font, float size) => size;

    /// <summary>Frees atlases replaced during the frame, once nothing drawn can still use them.</summary>
    public void EndFrame()
    {
        foreach (var f in _retired) FontFace.Release(f, Pages);
        _retired.Clear();
    }

    public void Dispose()
    {
        EndFrame();
        _latin.Unload();
        _cjk?.Unload();
        foreach (var face in _packaged.Values) face.Unload();
        _packaged.Clear();
        foreach (var face in _imageFaces.Values) face.Unload();
        _imageFaces.Clear();
    }

    private FontFace FaceFor(Font? font, ReadOnlySpan<int> cps)
    {
        if (_cjk is not null)
        {
            for (var i = 0; i < cps.Length; i++)
            {
                if (cps[i] is >= 0x1100 and <= 0xFFEF && IsWide(cps[i])) return _cjk;
            }
        }
        return PackagedOrLatin(font);
    }

    private FontFace FaceFor(Font? font, ReadOnlySpan<char> text)
    {
        if (_cjk is not null)
        {
            for (var i = 0; i < text.Length; i++)
            {
                if (FixedTextMeasurer.IsWide(text[i])) return _cjk;
            }
        }
        return PackagedOrLatin(font);
    }

    private FontFace PackagedOrLatin(Font? font)
    {
        if (font?.TrueTypeData is not { Length: > 0 } data) return _latin;
        if (!_packaged.TryGetValue(font, out var face))
        {
            face = new FontFace(font.Name, null, data, _retired, () => Pages);
            _packaged[font] = face;
        }
        return face.IsBuiltIn ? _latin : face;
    }

    private static bool IsWide(int cp) => cp <= 0xFFFF && FixedTextMeasurer.IsWide((char)cp);

    private static int[] Decode(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        var result = new int[count];
        var i = 0;
        foreach (var rune in text.EnumerateRunes()) result[i++] = rune.Value;
        return result;
    }
}

/// <summary>A text's characters and, once laid out, its glyph quads from its top left in window pixels.</summary>
internal sealed unsafe class TextLayout(int[] codepoints)
{
    private GlyphQuad[] _glyphs = [];

    public int[] Codepoints { get; } = codepoints;

    // What the glyphs were laid out for.
    private FontFace? _face;
    private Font? _font;
    private int _version;
    private float _pixelSize;

    /// <summary>The texture the glyphs are drawn from.</summary>
    public uint Texture { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<GlyphQuad> Glyphs => _glyphs.AsSpan(0, Count);

    /// <summary>Whether the glyphs were laid out for this font and size, from the face's atlas as it still is.</summary>
    public bool IsCurrent(Font? font, float pixelSize) => _face is not null && ReferenceEquals(_font, font) && _pixelSize == pixelSize && _version == _face.Version;

    /// <summary>Lays the characters out from the face's atlas for the size, as raylib lays a text: a line break starts a line below, spaces and tabs only advance.</summary>
    public void Lay(FontFace face, Font? font, float pixelSize)
    {
        // The version from before the atlas is made: a face found unreadable in making it is asked again next time.
        (_face, _font, _version, _pixelSize) = (face, font, face.Version, pixelSize);
        var atlas = face.AtlasFor(pixelSize);
        // The built-in font is drawn with a tenth of its size between glyphs.
        var spacing = face.IsBuiltIn ? pixelSize / 10f : 0f;
        if (_glyphs.Length < Codepoints.Length) _glyphs = new GlyphQuad[Codepoints.Length];
        var scale = pixelSize / atlas.BaseSize;
        var padding = atlas.GlyphPadding;
        float tw = atlas.Texture.Width, th = atlas.Texture.Height;
        Texture = atlas.Texture.Id;
        Count = 0;
        float x = 0f, y = 0f;
        foreach (var cp in Codepoints)
        {
            if (cp == '\n')
            {
                y += pixelSize + RaylibText.LineSpacing;
                x = 0f;
                continue;
            }
            var index = Raylib_cs.Raylib.GetGlyphIndex(atlas, cp);
            var glyph = atlas.Glyphs[index];
            var rec = atlas.Recs[index];
            if (cp != ' ' && cp != '\t')
            {
                var left = x + (glyph.OffsetX - padding) * scale;
                var top = y + (glyph.OffsetY - padding) * scale;
                _glyphs[Count++] = new GlyphQuad(left, top, left + (rec.Width + 2f * padding) * scale, top + (rec.Height + 2f * padding) * scale,
                    (rec.X - padding) / tw, (rec.Y - padding) / th, (rec.X + rec.Width + padding) / tw, (rec.Y + rec.Height + padding) / th);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }
}

/// <summary>One glyph of a laid-out text: its rectangle from the text's top left and its texture coordinates.</summary>
internal readonly record struct GlyphQuad(float Left, float Top, float Right, float Bottom, float U0, float V0, float U1, float V1);
