using System.Text;

namespace Pastorio.Engine.UI;

/// <summary>
/// The label markup: <c>[RRGGBB]</c> and <c>[RRGGBBAA]</c> push a colour and <c>[-]</c> pops it;
/// <c>[c]…[/c]</c> draws the colours as given, without the label's tint; <c>[b] [i] [u] [s] [sub]
/// [sup]</c> and <c>[url=…]</c> with their closing tags. Colours, [c] and styles are separate
/// stacks, so tags may close in either order ("[c][FF9100]x[/c][-]" and "[c][544E45]x[-][/c]" draw
/// alike). A closing tag with nothing open is dropped; a tag left open runs to the end of the text.
/// Any other bracket text (unknown names, bad hex) is ordinary text. <c>[[]</c> stands for a literal
/// "[": <see cref="Literal"/> writes another player's text that way, so a label that mixes our own codes
/// with that text never reads codes out of it.
/// </summary>
public static class Markup
{
    /// <summary>The code that stands for a literal "[".</summary>
    public const string OpenBracket = "[[]";

    /// <summary>The text as it reads, to be put inside a label's markup: every "[" becomes <see cref="OpenBracket"/>, so none starts a code.</summary>
    public static string Literal(string? text) =>
        string.IsNullOrEmpty(text) || text.IndexOf('[') < 0 ? text ?? string.Empty : text.Replace("[", OpenBracket, StringComparison.Ordinal);

    private static bool IsOpenBracket(string text, int i) => string.CompareOrdinal(text, i, OpenBracket, 0, OpenBracket.Length) == 0;

    /// <summary>The text without its recognised codes; the same string when it has none.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('[') < 0) return text ?? string.Empty;
        var sb = new StringBuilder(text.Length);
        var i = 0;
        var changed = false;
        while (i < text.Length)
        {
            if (text[i] == '[' && IsOpenBracket(text, i))
            {
                sb.Append('[');
                i += OpenBracket.Length;
                changed = true;
                continue;
            }
            if (text[i] == '[' && TryReadTag(text, i, out var length, out _))
            {
                i += length;
                changed = true;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        return changed ? sb.ToString() : text;
    }

    /// <summary>Whether the text holds any recognised code.</summary>
    public static bool HasCodes(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        for (var i = text.IndexOf('['); i >= 0 && i < text.Length; i = text.IndexOf('[', i + 1))
        {
            if (IsOpenBracket(text, i) || TryReadTag(text, i, out _, out _)) return true;
        }
        return false;
    }

    /// <summary>
    /// Parses <paramref name="text"/> into its visible text and the runs that draw it. With
    /// <paramref name="noMarkup"/> the whole text is visible and plain (other players' free text).
    /// </summary>
    public static string Parse(string? text, List<TextRun> runs, bool noMarkup = false)
    {
        runs.Clear();
        text ??= string.Empty;
        if (noMarkup || text.IndexOf('[') < 0)
        {
            if (text.Length > 0) runs.Add(new TextRun(0, text.Length, Color.White, false, false, TextStyle.None, null));
            return text;
        }
        var state = t_state ??= new ParseState();
        state.Reset();
        var sb = t_builder ??= new StringBuilder();
        sb.Clear();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && IsOpenBracket(text, i))
            {
                state.Emit(runs, sb.Length);
                sb.Append('[');
                i += OpenBracket.Length;
                continue;
            }
            if (text[i] == '[' && TryReadTag(text, i, out var length, out var tag))
            {
                state.Apply(tag, text, i);
                i += length;
                continue;
            }
            state.Emit(runs, sb.Length);
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    [ThreadStatic]
    private static ParseState? t_state;

    [ThreadStatic]
    private static StringBuilder? t_builder;

    private enum TagKind
    {
        Color,
        PopColor,
        IgnoreTintOn,
        IgnoreTintOff,
        StyleOn,
        StyleOff,
        UrlOn,
        UrlOff,
    }

    private readonly record struct Tag(TagKind Kind, TextStyle Style, Color Color, int ArgStart, int ArgLength);

    private static bool TryReadTag(string text, int start, out int length, out Tag tag)
    {
        tag = default;
        length = 0;
        var close = text.IndexOf(']', start + 1);
        if (close < 0) return false;
        var inner = text.AsSpan(start + 1, close - start - 1);
        length = close - start + 1;
        switch (inner)
        {
            case "-": tag = new Tag(TagKind.PopColor, 0, default, 0, 0); return true;
            case "c": tag = new Tag(TagKind.IgnoreTintOn, 0, default, 0, 0); return true;
            case "/c": tag = new Tag(TagKind.IgnoreTintOff, 0, default, 0, 0); return true;
            case "/url": tag = new Tag(TagKind.UrlOff, 0, default, 0, 0); return true;
        }
        if (inner.StartsWith("url=") && inner.Length > 4)
        {
            tag = new Tag(TagKind.UrlOn, 0, default, start + 5, inner.Length - 4);
            return true;
        }
        var closing = inner.Length > 1 && inner[0] == '/';
        var style = StyleOf(closing ? inner[1..] : inner);
        if (style != TextStyle.None)
        {
            tag = new Tag(closing ? TagKind.StyleOff : TagKind.StyleOn, style, default, 0, 0);
            return true;
        }
        if (Color.TryParseHex(inner, out var color))
        {
            tag = new Tag(TagKind.Color, 0, color, 0, 0);
            return true;
        }
        return false;
    }

    private static TextStyle StyleOf(ReadOnlySpan<char> name) => name switch
    {
        "b" => TextStyle.Bold,
        "i" => TextStyle.Italic,
        "u" => TextStyle.Underline,
        "s" => TextStyle.Strike,
        "sub" => TextStyle.Subscript,
        "sup" => TextStyle.Superscript,
        _ => TextStyle.None,
    };

    /// <summary>The open tags while parsing; the run in progress grows while nothing changes.</summary>
    private sealed class ParseState
    {
        private readonly List<Color> _colors = new();
        private readonly List<string> _urls = new();
        private readonly int[] _styleCounts = new int[6];
        private int _ignoreTint;
        private bool _dirty = true;

        public void Reset()
        {
            _colors.Clear();
            _urls.Clear();
            Array.Clear(_styleCounts);
            _ignoreTint = 0;
            _dirty = true;
        }

        public void Apply(in Tag tag, string text, int at)
        {
            switch (tag.Kind)
            {
                case TagKind.Color:
                    _colors.Add(tag.Color);
                    break;
                case TagKind.PopColor:
                    if (_colors.Count == 0) return;
                    _colors.RemoveAt(_colors.Count - 1);
                    break;
                case TagKind.IgnoreTintOn:
                    _ignoreTint++;
                    break;
                case TagKind.IgnoreTintOff:
                    if (_ignoreTint == 0) return;
                    _ignoreTint--;
                    break;
                case TagKind.StyleOn:
                    _styleCounts[StyleIndex(tag.Style)]++;
                    break;
                case TagKind.StyleOff:
                    if (_styleCounts[StyleIndex(tag.Style)] == 0) return;
                    _styleCounts[StyleIndex(tag.Style)]--;
                    break;
                case TagKind.UrlOn:
                    _urls.Add(text.Substring(tag.ArgStart, tag.ArgLength));
                    break;
                case TagKind.UrlOff:
                    if (_urls.Count == 0) return;
                    _urls.RemoveAt(_urls.Count - 1);
                    break;
            }
            _dirty = true;
        }

        /// <summary>Adds one visible character at <paramref name="index"/> to the runs.</summary>
        public void Emit(List<TextRun> runs, int index)
        {
            if (!_dirty && runs.Count > 0)
            {
                var last = runs[^1];
                runs[^1] = last with { Length = last.Length + 1 };
                return;
            }
            var run = new TextRun(index, 1, _colors.Count > 0 ? _colors[^1] : Color.White, _colors.Count > 0, _ignoreTint > 0, CurrentStyle(), _urls.Count > 0 ? _urls[^1] : null);
            _dirty = false;
            if (runs.Count > 0)
            {
                var last = runs[^1];
                if (last.Start + last.Length == index && last with { Start = 0, Length = 0 } == run with { Start = 0, Length = 0 })
                {
                    runs[^1] = last with { Length = last.Length + 1 };
                    return;
                }
            }
            runs.Add(run);
        }

        private TextStyle CurrentStyle()
        {
            var style = TextStyle.None;
            for (var k = 0; k < _styleCounts.Length; k++)
            {
                if (_styleCounts[k] > 0) style |= (TextStyle)(1 << k);
            }
            return style;
        }

        private static int StyleIndex(TextStyle style) => System.Numerics.BitOperations.TrailingZeroCount((int)style);
    }
}
