namespace Pastorio.Engine.Placeholders;

/// <summary>
/// The colours of the placeholder skin. Screens write their labels in white (the label default) or
/// in a dark ink straight over panels and buttons, so every face a label may sit on is given the
/// relative luminance <see cref="FaceLuminance"/>: the narrow band where both white and black keep
/// a contrast of at least 4.5:1. Faces differ by hue and saturation, not by lightness; edges and
/// shades are darker tones of the same hue. Colours are computed once from hue and saturation and
/// rounded to 8-bit channels, as drawn.
/// </summary>
public static class SkinPalette
{
    /// <summary>The luminance of label faces: black reaches 4.5:1 from 0.175 up, white down to 0.1833.</summary>
    public const float FaceLuminance = 0.179f;

    /// <summary>Deep faces under white labels only (input fields, bar tracks).</summary>
    public const float DeepLuminance = 0.035f;

    private const float EdgeLuminance = 0.03f;
    private const float ShadeLuminance = 0.075f;
    private const float HighlightLuminance = 0.36f;

    /// <summary>The colour words of names, each with the hue (degrees) and saturation of its faces.</summary>
    public static IReadOnlyList<(string Word, float Hue, float Saturation)> ColorWords { get; } =
    [
        ("yellow", 41f, 1f),
        ("orange", 24f, 1f),
        ("red", 2f, 0.72f),
        ("pink", 332f, 0.72f),
        ("purple", 280f, 0.5f),
        ("blue", 212f, 0.72f),
        ("green", 122f, 0.5f),
        ("brown", 24f, 0.45f),
        ("gray", 215f, 0.1f),
        ("grey", 215f, 0.1f),
        ("white", 40f, 0f),
    ];

    /// <summary>The family of buttons (and other coloured shapes) whose name has no colour word: a calm sea green.</summary>
    public const string CalmFamily = "calm";

    internal const float CalmHue = 172f;
    internal const float CalmSaturation = 0.45f;

    /// <summary>Panels and popups: a slate blue, so that the colour words of the buttons on them stand out.</summary>
    internal const float PanelHue = 208f;
    internal const float PanelSaturation = 0.3f;

    /// <summary>Relative luminance (0 black to 1 white) of the colour's 8-bit sRGB channels.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R8) + 0.7152f * Linear(c.G8) + 0.0722f * Linear(c.B8);

    /// <summary>The contrast ratio of two colours, from 1 (same luminance) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The colour of hue (degrees) and saturation (0–1, HSL) whose relative luminance is <paramref name="luminance"/>.</summary>
    public static Color Tone(float hue, float saturation, float luminance)
    {
        float low = 0f, high = 1f;
        for (var i = 0; i < 32; i++)
        {
            var mid = (low + high) * 0.5f;
            if (Luminance(FromHsl(hue, saturation, mid)) < luminance) low = mid;
            else high = mid;
        }
        var a = FromHsl(hue, saturation, low);
        var b = FromHsl(hue, saturation, high);
        // The nearer of the two 8-bit neighbours.
        return MathF.Abs(Luminance(a) - luminance) <= MathF.Abs(Luminance(b) - luminance) ? a : b;
    }

    /// <summary>The hue and saturation of a colour word's faces, or none when <paramref name="word"/> is not one.</summary>
    public static (float Hue, float Saturation)? OfWord(string word)
    {
        foreach (var (w, hue, saturation) in ColorWords)
        {
            if (string.Equals(w, word, StringComparison.OrdinalIgnoreCase)) return (hue, saturation);
        }
        return null;
    }

    internal static Color Face(float hue, float saturation) => Tone(hue, saturation, FaceLuminance);

    internal static Color Edge(float hue, float saturation) => Tone(hue, MathF.Min(1f, saturation * 0.9f), EdgeLuminance);

    internal static Color Shade(float hue, float saturation) => Tone(hue, saturation, ShadeLuminance);

    internal static Color Highlight(float hue, float saturation) => Tone(hue, saturation * 0.8f, HighlightLuminance);

    /// <summary>A colour from 8-bit channels of HSL (hue in degrees).</summary>
    internal static Color FromHsl(float hue, float saturation, float lightness)
    {
        hue = ((hue % 360f) + 360f) % 360f;
        var c = (1f - MathF.Abs(2f * lightness - 1f)) * saturation;
        var m = lightness - c / 2f;
        var (r, g, b) = Chroma(hue, c);
        return Color.FromBytes(Byte(r + m), Byte(g + m), Byte(b + m));
    }

    /// <summary>The red, green and blue of a hue (0–360 degrees) at chroma <paramref name="c"/>, before the lightness offset.</summary>
    internal static (float R, float G, float B) Chroma(float hue, float c)
    {
        var x = c * (1f - MathF.Abs(hue / 60f % 2f - 1f));
        return (int)(hue / 60f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
    }

    /// <summary>The hue of a colour in degrees (0 for greys).</summary>
    public static float HueOf(Color color)
    {
        float r = color.R, g = color.G, b = color.B;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var d = max - min;
        if (d <= 1e-6f) return 0f;
        float hue;
        if (max == r) hue = 60f * ((g - b) / d % 6f);
        else if (max == g) hue = 60f * ((b - r) / d + 2f);
        else hue = 60f * ((r - g) / d + 4f);
        return hue < 0f ? hue + 360f : hue;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static float Linear(byte channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
