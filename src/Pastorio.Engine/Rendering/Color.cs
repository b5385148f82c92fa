/*
 * Holds a colour as four float channels and converts it to and from 8-bit values and hex text.
 * Blending and multiplying work on the floats, which are stored unclamped, so a product may leave
 * 0–1. Equality, hashing and hex output read the channels through one rounding step, so they agree
 * with each other on 8-bit values.
 */
using System.Globalization;

namespace Pastorio.Engine.Rendering;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
public readonly struct Color : IEquatable<Color>
{
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; }
    public float G { get; }
    public float B { get; }
    public float A { get; }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from 0–255 channels, as design data and markup give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" (no leading '#'); answers false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up a byte and become opaque: "FF8000" turns into
        // 0xFF8000FF, giving 255, 128, 0, 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>"RRGGBBAA", upper case.</summary>
    public string ToHex() => $"{R8:X2}{G8:X2}{B8:X2}{A8:X2}";

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the result between the two ends: t = 1.5 gives b, not a colour beyond it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too, so White * 0.5f is a half-transparent grey; follow with WithAlpha to
    /// keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>Equal when every channel is the same in 0–255 steps.</summary>
    public bool Equals(Color other) => R8 == other.R8 && G8 == other.G8 && B8 == other.B8 && A8 == other.A8;

    public override bool Equals(object? obj) => obj is Color c && Equals(c);

    /// <summary>
    /// Hashes the same bytes that Equals compares, since equal colours must share a hash even when
    /// their floats differ slightly.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(R8, G8, B8, A8);

    public override string ToString() => "#" + ToHex();

    /// <summary>
    /// Clamps after rounding, so 1.2 gives 306 and then 255 instead of wrapping in the byte cast;
    /// 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
