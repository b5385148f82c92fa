namespace Pastorio.Engine.UI;

/// <summary>
/// A stretch of visible label text drawn one way: <see cref="Start"/> and <see cref="Length"/> index
/// the visible (stripped) text. <see cref="HasColor"/> says a colour tag is open; its colour is
/// multiplied by the label's tint unless <see cref="IgnoreTint"/> (inside [c]…[/c]).
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color Color, bool HasColor, bool IgnoreTint, TextStyle Style, string? Url)
{
    /// <summary>The colour this run is drawn in on a label of colour <paramref name="tint"/> and alpha <paramref name="alpha"/>.</summary>
    public Color Resolve(Color tint, float alpha)
    {
        if (!HasColor) return tint.WithAlpha(tint.A * alpha);
        if (IgnoreTint) return Color.WithAlpha(Color.A * alpha);
        var c = Color * tint;
        return c.WithAlpha(c.A * alpha);
    }
}
