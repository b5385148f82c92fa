/*
 * Checks how a Label breaks text into lines, picks its size and font, and draws markup. Some tests
 * read the label's own results, such as LineText and FinalFontSize; others step a frame and look
 * up the drawn runs by their text. At size 20 a narrow character is 10 wide and a Korean one 20,
 * which is where the expected numbers come from.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

/// <summary>Labels under the fixed test metrics: a narrow character is half the font size wide, a line is the font size high.</summary>
[Collection(EngineCollection.Name)]
public sealed class LabelTests
{
    /// <summary>
    /// Clamping drops the lines that don't fit and breaks a word longer than a line, so 24 letters
    /// show as 10 and 10. Korean text fits five to a line. Shrinking ends at 14: fourteen
    /// characters of 7 make 98, and two lines are 28 high. At 15 the text would need three lines,
    /// 45 high, in a box of 40.
    /// </summary>
    [Theory]
    [InlineData(LabelOverflow.ClampContent, 0, "aaaa bbbb cccc dddd", 20f, new[] { "aaaa bbbb", "cccc dddd" })]
    [InlineData(LabelOverflow.ClampContent, 1, "aaaa bbbb cccc dddd", 20f, new[] { "aaaa bbbb" })]
    [InlineData(LabelOverflow.ClampContent, 0, "aaaaaaaaaaaaaaaaaaaaaaaa", 20f, new[] { "aaaaaaaaaa", "aaaaaaaaaa" })]
    [InlineData(LabelOverflow.ClampContent, 0, "one\ntwo\nthree", 20f, new[] { "one", "two" })]
    [InlineData(LabelOverflow.ClampContent, 0, "가나다라마바사아자차카타", 20f, new[] { "가나다라마", "바사아자차" })]
    [InlineData(LabelOverflow.ResizeHeight, 0, "aaaa bbbb cccc dddd eeee", 20f, new[] { "aaaa bbbb", "cccc dddd", "eeee" })]
    [InlineData(LabelOverflow.ShrinkContent, 0, "aaaa bbbb cccc dddd eeee", 14f, new[] { "aaaa bbbb cccc", "dddd eeee" })]
    public void Text_wraps_at_the_width_and_fits_by_the_overflow_rule(LabelOverflow overflow, int maxLines, string text, float finalSize, string[] lines)
    {
        using var ui = new UITestScene();
        // 100 wide and 40 high: ten narrow characters of size 20 to a line, two lines.
        var label = UIBuild.Label(ui.Root, "L", text, 20f, new(100, 40));
        label.Overflow = overflow;
        label.MaxLines = maxLines;
        Assert.Equal(finalSize, label.FinalFontSize, 0);
        Assert.Equal(lines, Enumerable.Range(0, label.LineCount).Select(label.LineText));
        // Three lines of 20 make 60, more than the 40 the label was given.
        if (overflow == LabelOverflow.ResizeHeight) Assert.Equal(60f, label.Height);
    }

    [Fact]
    public void Resize_freely_takes_the_text_size_and_alignment_places_each_line()
    {
        using var ui = new UITestScene();
        // Given no size, the label takes that of its text: six visible characters of 10, with the
        // tags adding nothing.
        var free = UIBuild.Label(ui.Root, "Free", "[FF0000]1234[-]56", 20f);
        Assert.Equal(new Vector2(60, 20), free.Size);
        var right = UIBuild.Label(ui.Root, "Right", "ab", 20f, new(100, 40)).At(0, 200);
        right.Alignment = TextAlignment.Right;
        right.VerticalAlignment = VerticalAlignment.Top;
        ui.Step();
        var drawn = ui.Display.Find("ab")!.Value;
        // The label spans x -50 to 50 and y 180 to 220. Right aligned, the 20 wide text starts at
        // 30; top aligned, its line covers 200 to 220.
        Assert.Equal(new Rect(30, 200, 20, 20), drawn.Bounds);
        // The tag splits the text into two drawn runs, each found by its own text, and [-] brings
        // back the label's white.
        Assert.Equal(Color.Red, ui.Display.Find("1234")!.Value.Color);
        Assert.Equal(Color.White, ui.Display.Find("56")!.Value.Color);
    }

    [Fact]
    public void A_label_fills_its_text_from_its_address_and_asks_for_its_font()
    {
        using var ui = new UITestScene();
        var font = new Font("numbers");
        // Both resolvers are static, so the finally block clears them for the labels of later
        // tests. The text resolver knows one address and answers null for others; the font
        // resolver gives the numbers font to text without letters, unless the label asks for the
        // default.
        Label.TextResolver = a => a == new TextAddress(3, 5, 0) ? "Close" : null;
        Label.FontResolver = (text, useDefault) => useDefault || text.Any(char.IsLetter) ? null : font;
        try
        {
            var caption = UIBuild.Label(ui.Root, "Caption", "?", 20f);
            caption.TextAddress = new TextAddress(3, 5, 0);
            Assert.True(caption.ApplyTextAddress());
            Assert.Equal("Close", caption.Text);
            Assert.Null(caption.EffectiveFont);
            var count = UIBuild.Label(ui.Root, "Count", "1,234", 20f);
            Assert.Same(font, count.EffectiveFont);
            count.UseDefaultFont = true;
            Assert.Null(count.EffectiveFont);
            var missing = UIBuild.Label(ui.Root, "Missing", "keep", 20f);
            missing.TextAddress = new TextAddress(9, 9, 9);
            // An address without a text returns false and leaves the label as it was.
            Assert.False(missing.ApplyTextAddress());
            Assert.Equal("keep", missing.Text);
        }
        finally
        {
            Label.TextResolver = null;
            Label.FontResolver = null;
        }
    }

    [Fact]
    public void Other_players_text_is_drawn_literally_and_links_are_found_under_the_pointer()
    {
        using var ui = new UITestScene();
        var nick = UIBuild.Label(ui.Root, "Nick", "[FF0000]boss[-]", 20f);
        nick.NoMarkup = true;
        var link = UIBuild.Label(ui.Root, "Link", "see [url=https://a.example/n]notice[/url]", 20f).At(0, 100);
        ui.Step();
        Assert.Contains("[FF0000]boss[-]", ui.Display.Texts());
        ui.Root.Refresh();
        var rect = link.CanvasRect;
        // Characters are 10 wide, so 5 in from the right is the middle of the last letter of
        // notice, and 5 in from the left is the first letter of see, which has no link.
        Assert.Equal("https://a.example/n", link.UrlAt(new Vector2(rect.XMax - 5, rect.Center.Y)));
        Assert.Null(link.UrlAt(new Vector2(rect.XMin + 5, rect.Center.Y)));
    }

    [Fact]
    public void Unbalanced_and_malformed_markup_draws_without_failing()
    {
        using var ui = new UITestScene();
        UIBuild.Label(ui.Root, "Bad", "[c][bb3612]3/5 [-][-][/c][/c][/b][zz] [", 20f);
        ui.Step();
        // Surplus closing tags vanish, while the unknown tag and the lone bracket are drawn as
        // text. The text is split in two where the colour ends.
        Assert.Equal(["3/5 ", "[zz] ["], ui.Display.Texts());
    }
}
