namespace Pastorio.Engine.Rendering;

/// <summary>
/// Metrics for tests: every character is <see cref="Advance"/> × size wide, wide (CJK) characters
/// <see cref="WideAdvance"/> × size, a space the same as any narrow character; lines are
/// <see cref="LineSpacing"/> × size apart. The font is ignored.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public FixedTextMeasurer(float advance = 0.5f, float wideAdvance = 1f, float lineSpacing = 1f)
    {
        Advance = advance;
        WideAdvance = wideAdvance;
        LineSpacing = lineSpacing;
    }

    public static FixedTextMeasurer Instance { get; } = new();

    public float Advance { get; }

    public float WideAdvance { get; }

    public float LineSpacing { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, float size)
    {
        var units = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // The low half of a surrogate pair adds nothing: the pair is one (wide) character.
            if (char.IsLowSurrogate(c)) continue;
            units += char.IsHighSurrogate(c) || IsWide(c) ? WideAdvance : Advance;
        }
        return units * size;
    }

    public float LineHeight(Font? font, float size) => LineSpacing * size;

    /// <summary>East Asian wide characters: Hangul, CJK, kana, full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
        or >= '\u2E80' and <= '\uA4CF'
        or >= '\uAC00' and <= '\uD7A3'
        or >= '\uF900' and <= '\uFAFF'
        or >= '\uFE30' and <= '\uFE4F'
        or >= '\uFF00' and <= '\uFF60'
        or >= '\uFFE0' and <= '\uFFE6';
}
