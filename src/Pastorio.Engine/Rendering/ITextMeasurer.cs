namespace Pastorio.Engine.Rendering;

/// <summary>
/// Measures single lines of text in the units they are drawn in (font size = line height). Layout
/// (wrapping, alignment) is the caller's; a line given here holds no line break.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> drawn at <paramref name="size"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, Font? font, float size);

    /// <summary>The distance between two lines at <paramref name="size"/>.</summary>
    float LineHeight(Font? font, float size);
}
