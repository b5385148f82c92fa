/*
 * Checks the inline codes that colour, style and link label text. Markup.Parse returns the visible
 * text and fills a list of runs that carry colour, tint, style and link, while Markup.Strip
 * returns only the visible text. The two must agree on what counts as a code, so several tests put
 * the same input through both. Resolve then turns a run and the label's tint into the drawn
 * colour. No scene is needed, as everything works on strings.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

public sealed class MarkupTests
{
    [Theory]
    [InlineData("[c][FF9100]12[/c][-] gold", "12 gold")]
    [InlineData("[c][544E45]12[-][/c] gold", "12 gold")]
    [InlineData("[b]bold[/b] [i]it[/i] [u]u[/u] [s]s[/s] x[sub]2[/sub] y[sup]3[/sup]", "bold it u s x2 y3")]
    [InlineData("[url=https://a.example/x]link[/url]", "link")]
    [InlineData("[FF000080]half[-]", "half")]
    [InlineData("[c][bb3612]3/5", "3/5")]
    [InlineData("[-][/c][/b]closing only", "closing only")]
    [InlineData("[abc] [GG0000] [12345] [] [ unclosed", "[abc] [GG0000] [12345] [] [ unclosed")]
    [InlineData("[[FF0000]x[-]]", "[x]")]
    [InlineData("no codes", "no codes")]
    [InlineData("", "")]
    public void Strip_removes_exactly_the_recognised_codes(string text, string expected)
    {
        Assert.Equal(expected, Markup.Strip(text));
        var runs = new List<TextRun>();
        Assert.Equal(expected, Markup.Parse(text, runs));
        // Runs must cover the visible text completely: a gap or an overlap would make the sum of
        // lengths differ from the text's length.
        Assert.Equal(expected.Length, runs.Sum(r => r.Length));
    }

    [Theory]
    [InlineData("[FF0000]x[-]")]
    [InlineData("[[]")]
    [InlineData("[b][c]a[/c]")]
    [InlineData("[[FF0000]]")]
    [InlineData("plain")]
    public void A_literal_peer_text_inside_our_codes_reads_as_typed_and_takes_only_our_colour(string peer)
    {
        string text = "[00FF00]" + Markup.Literal(peer) + "[-]!";
        var runs = new List<TextRun>();
        Assert.Equal(peer + "!", Markup.Parse(text, runs));
        Assert.Equal(peer + "!", Markup.Strip(text));
        // The last run is the "!" after the closing code, so it is left out. The peer's text may
        // be split into several runs, but each must have the outer green, even where the peer
        // typed a red code.
        Assert.All(runs.Take(runs.Count - 1), r => Assert.Equal(Color.FromBytes(0x00, 0xFF, 0x00), r.Color));
        Assert.Equal(peer.Length, runs.Take(runs.Count - 1).Sum(r => r.Length));
    }

    [Theory]
    [InlineData("[c][FF9100]12[/c][-] gold")]
    [InlineData("[c][FF9100]12[-][/c] gold")]
    public void Both_closing_orders_draw_the_number_in_its_colour_without_tint_and_the_rest_plain(string text)
    {
        var runs = new List<TextRun>();
        Markup.Parse(text, runs);
        Assert.Equal(2, runs.Count);
        // "12" is the run from 0 with length 2, and " gold" starts at 2 with length 5. Starts
        // count visible characters, not positions in the marked-up text.
        Assert.Equal((0, 2, true, true), (runs[0].Start, runs[0].Length, runs[0].HasColor, runs[0].IgnoreTint));
        Assert.Equal(Color.FromBytes(0xFF, 0x91, 0x00), runs[0].Color);
        Assert.Equal((2, 5, false, false), (runs[1].Start, runs[1].Length, runs[1].HasColor, runs[1].IgnoreTint));
        // Inside [c] the label's tint does not apply; outside it does.
        var tint = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal(Color.FromBytes(0xFF, 0x91, 0x00), runs[0].Resolve(tint, 1f));
        Assert.Equal(tint, runs[1].Resolve(tint, 1f));
    }

    [Fact]
    public void Colours_nest_as_a_stack_and_a_colour_without_c_is_tinted()
    {
        var runs = new List<TextRun>();
        var visible = Markup.Parse("[FF0000]a[00FF00]b[-]c[-]d", runs);
        Assert.Equal("abcd", visible);
        // Each [-] drops just the innermost colour: c returns to the red beneath b's green, and
        // the second [-] empties the stack, which leaves d without a colour.
        Assert.Equal([Color.Red, Color.Green, Color.Red], runs.Take(3).Select(r => r.Color));
        Assert.False(runs[3].HasColor);
        // Tinting multiplies channel by channel: red (1, 0, 0) times 0.5 gives (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0f, 0f), runs[0].Resolve(new Color(0.5f, 0.5f, 0.5f), 1f));
    }

    [Fact]
    public void Styles_and_links_mark_their_runs_and_no_markup_keeps_everything_literal()
    {
        var runs = new List<TextRun>();
        Markup.Parse("[b]B[i]BI[/b]I[/i][url=page]L[/url]", runs);
        // Styles are independent flags, not a stack: [/b] ends bold although italic was opened
        // later, so the third run keeps italic.
        Assert.Equal([TextStyle.Bold, TextStyle.Bold | TextStyle.Italic, TextStyle.Italic, TextStyle.None], runs.Select(r => r.Style));
        Assert.Equal("page", runs[3].Url);
        var literal = Markup.Parse("[FF0000]red[-]", runs, noMarkup: true);
        Assert.Equal("[FF0000]red[-]", literal);
        // The list still held four runs from the first Parse, so a single run here also shows that
        // Parse starts the list afresh.
        Assert.False(Assert.Single(runs).HasColor);
    }

    [Fact]
    public void Strip_answers_the_same_string_when_there_is_nothing_to_strip()
    {
        const string text = "plain [not a code]";
        // Same compares references: text without codes must come back as the very same string, not
        // as an equal copy.
        Assert.Same(text, Markup.Strip(text));
        Assert.False(Markup.HasCodes(text));
        Assert.True(Markup.HasCodes("a[-]"));
    }
}
