/*
 * Turns the label's text into positioned pieces in two cached stages. EnsureParsed refills the
 * visible text and runs and picks the font; EnsureLayout then breaks lines, shrinks, clamps or
 * resizes, and cuts the lines along the runs into pieces. Changes lower _parsed or _laidOut, and
 * the next call that needs the result redoes the work. Lines and runs hold indexes into _visible,
 * so a new parse must also force a new layout.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

public partial class Label
{
    private List<TextRun> _runs = new();
    private List<TextLine> _lines = new();
    private List<TextPiece> _pieces = new();
    private string _visible = string.Empty;
    private Font? _resolvedFont;
    private bool _parsed;
    private bool _laidOut;
    /// <summary>
    /// True while the layout sets the label's own size, so OnSizeChanged does not discard the
    /// layout being built.
    /// </summary>
    private bool _resizing;
    private Vector2 _printedSize;
    private float _finalSize;
    /// <summary>
    /// Widths depend on the measurer, so a layout counts as current only for the one that made it.
    /// </summary>
    private ITextMeasurer? _measuredWith;

    /// <summary>
    /// Start and Length index _visible; Width leaves out trailing spaces.
    /// </summary>
    private readonly record struct TextLine(int Start, int Length, float Width);

    /// <summary>One stretch of one run on one line; x and top y in the label's space.</summary>
    private readonly record struct TextPiece(string Text, float X, float Top, float Width, float Size, int Run);

    protected internal override void PrepareLayout() => EnsureLayout();

    /// <summary>
    /// Clearing the lists would not be enough: a list still shared with the source would be emptied
    /// there too.
    /// </summary>
    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // The copy gets lists of its own, rebuilt on first use.
        _runs = new List<TextRun>();
        _lines = new List<TextLine>();
        _pieces = new List<TextPiece>();
        _parsed = false;
        _laidOut = false;
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        // Raised before the font is chosen, so a resolver that reads VisibleText gets the new text
        // and starts no second parse.
        _parsed = true;
        _laidOut = false;
        _visible = Markup.Parse(_text, _runs, _noMarkup);
        // Cleared first, so that a resolver that throws leaves the label with its own font.
        _resolvedFont = null;
        if (FontResolver is not null)
        {
            try
            {
                _resolvedFont = FontResolver(_visible, _useDefaultFont);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Font of label '{Name}' could not be chosen");
            }
        }
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var measurer = UIRoot.PassMeasurer ?? Graphics.TextMeasurer;
        if (_laidOut && ReferenceEquals(measurer, _measuredWith)) return;
        _measuredWith = measurer;
        // Raised before the work, so a read caused by the resize below does not start the layout
        // again.
        _laidOut = true;
        var font = _resolvedFont ?? _font;
        var wrap = _overflow != LabelOverflow.ResizeFreely;
        var size = _fontSize;
        for (var attempt = 0; ; attempt++)
        {
            // Lines are broken anew for each size, since a smaller font fits more on a line.
            BreakLines(measurer, font, size, wrap ? Width : float.PositiveInfinity);
            if (_overflow != LabelOverflow.ShrinkContent || size <= 1f || Fits(measurer, font, size) || attempt > 200) break;
            // Each step takes off 5% but at least 1: 24 becomes 22.8, then 21.66. Size 1 ends the
            // loop even if the text still does not fit.
            size = MathF.Max(1f, size - MathF.Max(1f, size * 0.05f));
        }
        _finalSize = size;
        var lineHeight = measurer.LineHeight(font, size) + _spacingY;
        if (_overflow == LabelOverflow.ClampContent)
        {
            var fit = _maxLines > 0 ? _maxLines : int.MaxValue;
            // Since n lines need n * lineHeight - _spacingY, the spacing is added back before
            // dividing: height 50 with lines of 24 + 2 gives 52.01 / 26, so 2 lines. The 0.01
            // absorbs rounding, and one line stays however low the label is.
            if (lineHeight > 0f) fit = Math.Min(fit, Math.Max(1, (int)((Height + _spacingY + 0.01f) / lineHeight)));
            if (_lines.Count > fit) _lines.RemoveRange(fit, _lines.Count - fit);
        }
        else if (_maxLines > 0 && _lines.Count > _maxLines)
        {
            _lines.RemoveRange(_maxLines, _lines.Count - _maxLines);
        }
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++) widest = MathF.Max(widest, _lines[i].Width);
        // Spacing lies only between lines: three lines of 24 + 2 take 76, not 78.
        var total = _lines.Count == 0 ? 0f : _lines.Count * lineHeight - _spacingY;
        _printedSize = new Vector2(widest, total);
        if (_overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight)
        {
            _resizing = true;
            try
            {
                if (_overflow == LabelOverflow.ResizeFreely) Size = _printedSize;
                else Height = total;
            }
            finally
            {
                _resizing = false;
            }
        }
        // Must follow the resize, because the pieces are placed from LocalRect.
        BuildPieces(measurer, font, size, lineHeight, total);
    }

    private bool Fits(ITextMeasurer measurer, Font? font, float size)
    {
        if (_maxLines > 0 && _lines.Count > _maxLines) return false;
        var lineHeight = measurer.LineHeight(font, size) + _spacingY;
        if (_lines.Count * lineHeight - _spacingY > Height + 0.01f) return false;
        for (var i = 0; i < _lines.Count; i++)
        {
            // Wrapping keeps at least one character per line, so a line can still be too wide.
            if (_lines[i].Width > Width + 0.01f) return false;
        }
        return true;
    }

    private float Measure(ITextMeasurer measurer, Font? font, float size, int start, int length)
    {
        if (length <= 0) return 0f;
        var span = _visible.AsSpan(start, length);
        // Spacing also follows the last character: 5 characters at spacing 2 add 10.
        return measurer.MeasureWidth(span, font, size) + _spacingX * length;
    }

    /// <summary>Greedy wrapping: breaks after spaces or around wide (CJK) characters; a word longer than the line breaks anywhere.</summary>
    private void BreakLines(ITextMeasurer measurer, Font? font, float size, float maxWidth)
    {
        _lines.Clear();
        var text = _visible;
        var lineStart = 0;
        // Where the next line could start, or -1 while the current line has no such place.
        var lastBreak = -1;
        var i = 0;
        // Runs one step past the end to add the last line, so empty text gives one empty line.
        while (i <= text.Length)
        {
            if (i == text.Length || text[i] == '\n')
            {
                AddLine(measurer, font, size, lineStart, i - lineStart);
                lineStart = i + 1;
                lastBreak = -1;
                i++;
                continue;
            }
            // A surrogate pair moves as one step, so no line break splits it.
            var step = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            if (maxWidth < float.PositiveInfinity && i > lineStart && Measure(measurer, font, size, lineStart, i + step - lineStart) > maxWidth)
            {
                // Prefers a break right here, then the last one seen, then cuts the word. With
                // room for four equal characters, "ab cd" overflows at "d" and is cut at 3, giving
                // "ab" and "cd".
                var cut = CanBreakBefore(text, i) ? i : lastBreak > lineStart ? lastBreak : i;
                AddLine(measurer, font, size, lineStart, cut - lineStart);
                lineStart = cut;
                while (lineStart < text.Length && text[lineStart] == ' ') lineStart++;
                lastBreak = -1;
                // Goes back to the new line's start, so characters moved down from the old line
                // are measured again.
                i = Math.Max(cut, lineStart);
                continue;
            }
            // A line may break after a space and before or after a wide (CJK) character.
            if (text[i] == ' ' || FixedTextMeasurer.IsWide(text[i])) lastBreak = i + step;
            else if (i > lineStart && CanBreakBefore(text, i)) lastBreak = i;
            i += step;
        }
    }

    private static bool CanBreakBefore(string text, int i) =>
        text[i] == ' ' || FixedTextMeasurer.IsWide(text[i]) || (i > 0 && (text[i - 1] == ' ' || FixedTextMeasurer.IsWide(text[i - 1])));

    /// <summary>
    /// Trailing spaces are dropped before measuring, so they do not shift centred or right-aligned
    /// lines.
    /// </summary>
    private void AddLine(ITextMeasurer measurer, Font? font, float size, int start, int length)
    {
        while (length > 0 && _visible[start + length - 1] == ' ') length--;
        _lines.Add(new TextLine(start, length, Measure(measurer, font, size, start, length)));
    }

    private void BuildPieces(ITextMeasurer measurer, Font? font, float size, float lineHeight, float total)
    {
        _pieces.Clear();
        var rect = LocalRect;
        var top = _verticalAlignment switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Bottom => rect.YMin + total,
            _ => rect.Center.Y + total * 0.5f,
        };
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = _alignment switch
            {
                TextAlignment.Left => rect.XMin,
                TextAlignment.Right => rect.XMax - line.Width,
                _ => rect.Center.X - line.Width * 0.5f,
            };
            var y = top - l * lineHeight;
            var end = line.Start + line.Length;
            for (var r = 0; r < _runs.Count; r++)
            {
                var run = _runs[r];
                // Keeps the part of the run on this line: a run over 3 to 8 and a line over 5 to
                // 12 share 5 to 8.
                var s = Math.Max(run.Start, line.Start);
                var e = Math.Min(run.Start + run.Length, end);
                if (e <= s) continue;
                var offset = Measure(measurer, font, size, line.Start, s - line.Start);
                var pieceSize = (run.Style & (TextStyle.Subscript | TextStyle.Superscript)) != 0 ? size * 0.75f : size;
                // A subscript drops by 35% of the full size while a superscript keeps the line's
                // top: at 24 both are 18 high, the subscript 8.4 lower.
                var pieceTop = (run.Style & TextStyle.Subscript) != 0 ? y - size * 0.35f : y;
                _pieces.Add(new TextPiece(_visible.Substring(s, e - s), x + offset, pieceTop, Measure(measurer, font, pieceSize, s, e - s), pieceSize, r));
            }
        }
    }
}
