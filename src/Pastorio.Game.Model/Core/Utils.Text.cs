using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pastorio.Core;

/// <summary>Text helpers: number formatting, escaping of typed text, Base64 clean-up and safe formatting.</summary>
public static partial class Utils
{
    private static readonly NumberFormatInfo CommaFormat = new()
    {
        NumberGroupSeparator = ",",
        NumberDecimalSeparator = ".",
        NegativeSign = "-",
        NumberGroupSizes = [3],
    };

    private static readonly Regex Base64Pattern = new("^[a-zA-Z0-9\\+/]*={0,3}$", RegexOptions.CultureInvariant);

    /// <summary>The number with a comma between thousands and no decimals (1234567 gives 1,234,567).</summary>
    public static string SetCommaString(long value) => value.ToString("n0", CommaFormat);

    public static string SetCommaString(int value) => SetCommaString((long)value);

    public static string SetCommaString(string prefix, long value) => string.Format("{0}{1}", prefix, SetCommaString(value));

    public static string SetCommaString(string prefix, int value) => SetCommaString(prefix, (long)value);

    /// <summary>The origin with the first occurrence of <paramref name="search"/> replaced.</summary>
    public static string ReplaceFirst(string origin, string search, string replace)
    {
        if (string.IsNullOrEmpty(search))
        {
            return origin;
        }

        var at = origin.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? origin : string.Concat(origin.AsSpan(0, at), replace, origin.AsSpan(at + search.Length));
    }

    /// <summary>
    /// Typed text as it is sent to the server: its UTF-8 form (unpaired surrogates become U+FFFD)
    /// percent-encoded as a URI data string.
    /// </summary>
    public static string GetWriteString(string text) => Uri.EscapeDataString(EncodeUTF8(text));

    /// <summary><paramref name="size"/> times four blanks.</summary>
    public static string GetIndentStr(int size) => size <= 0 ? string.Empty : new string(' ', size * 4);

    /// <summary>True when the text could be Base64 as it stands: a length in fours and only Base64 characters.</summary>
    public static bool CheckBase64String(string text) => text.Length % 4 == 0 && Base64Pattern.IsMatch(text);

    /// <summary>Removes what reply bodies pick up on the way: byte-order marks, line breaks and blanks.</summary>
    public static void ModifyBase64String(ref string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c != '\uFEFF' && c != '\r' && c != '\n' && c != ' ')
            {
                builder.Append(c);
            }
        }

        text = builder.ToString();
    }

    /// <summary>
    /// Formats a text taken from data with the given arguments. A pattern that does not format
    /// (a stray brace, a placeholder beyond the arguments) gives the pattern itself.
    /// </summary>
    public static string SafeFormat(string? pattern, params object?[] args)
    {
        if (string.IsNullOrEmpty(pattern))
        {
            return string.Empty;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    /// <summary>True when the typed text is exactly "Pastorio": the typed confirmation of a deletion.</summary>
    public static bool IsEqualPastorioString(string? text) => string.Equals(text, "Pastorio", StringComparison.Ordinal);

    /// <summary>True for the game master's user number.</summary>
    public static bool IsGameMaster(long userNo) => userNo == 1;
}
