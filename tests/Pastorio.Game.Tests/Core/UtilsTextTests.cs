/*
 * Pins the text helpers of Utils: number and size formatting, escaping, Base64 handling, tolerant
 * formatting and display names. The tests call static helpers with literal input and share no
 * state. Many cases feed damaged text, where the helper must return a fallback or a repaired
 * string instead of throwing.
 */
namespace Pastorio.Game.Tests.Core;

public class UtilsTextTests
{
    [Theory]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-1234L, "-1,234")]
    [InlineData(0L, "0")]
    [InlineData(5000000000L, "5,000,000,000")]
    public void Numbers_get_a_comma_between_thousands(long value, string expected) => Assert.Equal(expected, Utils.SetCommaString(value));

    [Fact]
    public void Typed_text_is_sent_as_an_escaped_utf8_data_string()
    {
        Assert.Equal("a%20b%26c", Utils.GetWriteString("a b&c"));
        // A lone surrogate has no UTF-8 form, so it is sent as the replacement character U+FFFD,
        // whose bytes are EF BF BD.
        Assert.Equal("x%EF%BF%BDy", Utils.GetWriteString("x\uD800y"));
        Assert.Equal("A-z_0.9~", Utils.GetWriteString("A-z_0.9~"));
        Assert.Equal("%C3%A9", Utils.GetWriteString("é"));
    }

    /// <summary>
    /// "QUJ" fails on length, since 3 is not a multiple of 4. "QU=D" and the text with a line break
    /// have the right length and fail on padding placed inside and on the alphabet.
    /// </summary>
    [Theory]
    [InlineData("QUJD", true)]
    [InlineData("", true)]
    [InlineData("QUJ", false)]
    [InlineData("QU=D", false)]
    [InlineData("QQ==", true)]
    [InlineData("QU\nD", false)]
    public void Base64_check_takes_length_and_alphabet(string text, bool expected) => Assert.Equal(expected, Utils.CheckBase64String(text));

    [Fact]
    public void Base64_repair_removes_marks_breaks_and_blanks()
    {
        var text = "\uFEFFQU\r\nJD ";
        Utils.ModifyBase64String(ref text);
        Assert.Equal("QUJD", text);
    }

    /// <summary>
    /// string.Format would throw on the unclosed brace and on index 3 with a single argument; here
    /// the pattern comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("You need {0}.", "You need gold.")]
    [InlineData("Broken {0", "Broken {0")]
    [InlineData("Too far {3}", "Too far {3}")]
    [InlineData("", "")]
    public void Texts_from_data_format_safely(string pattern, string expected) => Assert.Equal(expected, Utils.SafeFormat(pattern, "gold"));

    [Fact]
    public void Replace_first_touches_only_the_first_occurrence() =>
        Assert.Equal(("b-a-a", "aaa"), (Utils.ReplaceFirst("a-a-a", "a", "b"), Utils.ReplaceFirst("aaa", "x", "y")));

    /// <summary>
    /// GB is the last unit, so 2^40 bytes stay 1,024.00 GB, while 1536 / 1024 gives 1.50 KB.
    /// </summary>
    [Theory]
    [InlineData(0d, "0.00 B")]
    [InlineData(1023d, "1,023.00 B")]
    [InlineData(1536d, "1.50 KB")]
    [InlineData(1048576d, "1.00 MB")]
    [InlineData(1099511627776d, "1,024.00 GB")]
    public void File_sizes_read_in_the_largest_unit_below_1024(double size, string expected) => Assert.Equal(expected, Utils.ToFileSize(size));

    [Fact]
    public void Base64_helpers_round_trip_and_fail_to_empty()
    {
        Assert.Equal("héllo", Utils.DecodeBase64(Utils.EncodeBase64("héllo")));
        Assert.Equal(string.Empty, Utils.DecodeBase64("not base64!"));
        // These two bytes are valid Base64 but not valid UTF-8, so the decoder must reject them
        // rather than put in replacement characters.
        Assert.Equal(string.Empty, Utils.DecodeBase64(Convert.ToBase64String([0xFF, 0xFE])));
    }

    [Theory]
    [InlineData(5, "uid", "Meadow", "Meadow")]
    [InlineData(1, "someone", "Meadow", "Zariraz")]
    [InlineData(1, "", "Meadow", "Zariraz")]
    public void Game_master_names_depend_on_the_account(long userNo, string uid, string nickname, string expected) =>
        Assert.Equal(expected, Utils.GetUserNickName(userNo, uid, nickname));
}
