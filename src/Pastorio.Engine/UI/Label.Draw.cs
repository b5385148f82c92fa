/*
 * Draws a laid-out label and answers two position queries, the link under a point and the place of
 * the caret, from the same layout. Each query, and Draw itself, calls EnsureLayout first, because
 * the pieces, lines, font and final size are current only after it. Draw then goes over the pieces
 * once per effect offset and once more for the real text, which so lands on top. Positions stay in
 * the label's space, with y upwards, until LocalToCanvas converts them for the backend.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

public partial class Label
{
    /// <summary>The address of the [url=…] run under a canvas point, or none.</summary>
    public string? UrlAt(Vector2 canvasPoint)
    {
        EnsureLayout();
        var local = CanvasToLocal(canvasPoint);
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            // A piece reaches from Top down to Top - Size, so Top 10 and Size 24 cover y from -14
            // to 10, edges included. The first hit decides, even when its run has no address.
            if (local.X >= p.X && local.X <= p.X + p.Width && local.Y <= p.Top && local.Y >= p.Top - p.Size) return _runs[p.Run].Url;
        }
        return null;
    }

    /// <summary>The top of the caret before visible character <paramref name="index"/> of the first line, in the label's space, and the line height.</summary>
    internal (Vector2 Top, float Height) CaretAt(int index)
    {
        EnsureLayout();
        var measurer = Graphics.TextMeasurer;
        var font = _resolvedFont ?? _font;
        var rect = LocalRect;
        var height = measurer.LineHeight(font, _finalSize);
        var line = _lines.Count > 0 ? _lines[0] : default;
        var x = _alignment switch
        {
            TextAlignment.Left => rect.XMin,
            TextAlignment.Right => rect.XMax - line.Width,
            _ => rect.Center.X - line.Width * 0.5f,
        };
        var top = _verticalAlignment switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Bottom => rect.YMin + height,
            _ => rect.Center.Y + height * 0.5f,
        };
        // An index past the end puts the caret after the last character; trailing spaces are not
        // part of the line.
        var upTo = Math.Clamp(index, 0, line.Length);
        return (new Vector2(x + Measure(measurer, font, _finalSize, line.Start, upTo), top), height);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        EnsureLayout();
        var backend = context.Backend;
        var font = _resolvedFont ?? _font;
        var m = ToCanvas;
        // The length of the transformed x axis is the canvas scale, and rotation leaves it
        // unchanged.
        var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var tint = Color.WithAlpha(1f);
        var alpha = FinalAlpha;
        if (Effect != LabelEffect.None)
        {
            var effect = EffectColor.WithAlpha(EffectColor.A * alpha);
            var d = EffectDistance;
            // Y is negated because the label's y points up: the default distance (1, 1) puts the
            // copy to the right and below.
            DrawPieces(backend, font, scale, d.X, -d.Y, effect, tint, alpha, fixedColor: true);
            if (Effect == LabelEffect.Outline)
            {
                DrawPieces(backend, font, scale, -d.X, d.Y, effect, tint, alpha, fixedColor: true);
                DrawPieces(backend, font, scale, d.X, d.Y, effect, tint, alpha, fixedColor: true);
                DrawPieces(backend, font, scale, -d.X, -d.Y, effect, tint, alpha, fixedColor: true);
            }
        }
        DrawPieces(backend, font, scale, 0f, 0f, default, tint, alpha, fixedColor: false);
    }

    private void DrawPieces(IRenderBackend backend, Font? font, float scale, float dx, float dy, Color effect, Color tint, float alpha, bool fixedColor)
    {
        // One buffer serves both line kinds; allocating it inside the loop would take more stack
        // for each piece.
        Span<Vector2> line = stackalloc Vector2[2];
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            var run = _runs[p.Run];
            var color = fixedColor ? effect : run.Resolve(tint, alpha);
            var topLeft = LocalToCanvas(new Vector2(p.X + dx, p.Top + dy));
            var size = p.Size * scale;
            backend.DrawText(p.Text, font, size, topLeft, color);
            // Effect copies stop here, without the bold stroke or the lines.
            if (fixedColor) continue;
            // Bold is a second print shifted right by 4% of the size, 0.96 at size 24.
            if ((run.Style & TextStyle.Bold) != 0) backend.DrawText(p.Text, font, size, topLeft + new Vector2(MathF.Max(0.5f, size * 0.04f), 0f), color);
            if ((run.Style & (TextStyle.Underline | TextStyle.Strike)) == 0) continue;
            var width = MathF.Max(1f, size * 0.06f);
            if ((run.Style & TextStyle.Underline) != 0)
            {
                line[0] = LocalToCanvas(new Vector2(p.X, p.Top - p.Size * 0.95f));
                line[1] = LocalToCanvas(new Vector2(p.X + p.Width, p.Top - p.Size * 0.95f));
                backend.DrawLines(line, false, width, color);
            }
            if ((run.Style & TextStyle.Strike) != 0)
            {
                line[0] = LocalToCanvas(new Vector2(p.X, p.Top - p.Size * 0.55f));
                line[1] = LocalToCanvas(new Vector2(p.X + p.Width, p.Top - p.Size * 0.55f));
                backend.DrawLines(line, false, width, color);
            }
        }
    }
}
