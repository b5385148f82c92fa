using System.Globalization;

namespace Pastorio.Core;

/// <summary>Colours and the label colour codes.</summary>
public static partial class Utils
{
    /// <summary>(R/255, G/255, B/255, A): 8-bit channels and an opacity from 0 to 1.</summary>
    public static Color ToColor(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a);

    /// <summary>The label colour code of an 8-bit colour: "[RRGGBB]" in upper-case hexadecimal (orange gives [FF8000]).</summary>
    public static string ColorToHex(Color color) => ColorToHex(ToByte(color.R), ToByte(color.G), ToByte(color.B));

    public static string ColorToHexSharp(Color color) => ColorToHexSharp(ToByte(color.R), ToByte(color.G), ToByte(color.B));

    public static string ColorToHex(byte r, byte g, byte b) => $"[{r:X2}{g:X2}{b:X2}]";

    /// <summary>"#rrggbb" in lower case (orange gives #ff8000).</summary>
    public static string ColorToHexSharp(byte r, byte g, byte b) => $"#{r:x2}{g:x2}{b:x2}";

    /// <summary>
    /// Reads "RRGGBB" (and "AA" with <paramref name="useAlpha"/>, else opaque) after removing every "0x";
    /// throws <see cref="FormatException"/> for text that is not hexadecimal or too short.
    /// </summary>
    public static Color HexToColorRGBA(string hex, bool useAlpha)
    {
        var digits = hex.Replace("0x", string.Empty, StringComparison.Ordinal);
        var needed = useAlpha ? 8 : 6;
        if (digits.Length < needed)
        {
            throw new FormatException($"'{hex}' is too short for a colour.");
        }

        float Channel(int at) => byte.Parse(digits.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), useAlpha ? Channel(6) : 1f);
    }

    public static Color HexToColor(string hex) => HexToColorRGBA(hex, false);

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
