using System.Globalization;

namespace Pastorio.Platform.Bridges;

/// <summary>Reads a module's answer: values separated by the tab character, the numbers in decimal text.</summary>
public static class TabMessage
{
    /// <summary>
    /// The tab-separated pieces of the text; false when it has fewer than <paramref name="count"/>. With
    /// <paramref name="restInLast"/> the text is cut into <paramref name="count"/> pieces at most, the last
    /// one keeping the rest of the text with its tabs (a JSON text may carry them).
    /// </summary>
    public static bool TryPieces(string? text, int count, out string[] pieces, bool restInLast = false)
    {
        pieces = text is null ? [] : restInLast ? text.Split('\t', count) : text.Split('\t');
        return pieces.Length >= count;
    }

    /// <summary>A decimal integer with an optional sign; nothing else (no spaces, no thousands separators).</summary>
    public static bool TryInt(string? piece, out int value) =>
        int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
