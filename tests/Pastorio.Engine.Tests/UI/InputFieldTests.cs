/*
 * Drives InputField through selection, typing, editing keys and the clipboard, and checks its
 * stored text, its label and its events. Input enters through the static UIRoot.TextInput and
 * KeyInput, or through the scene's Type and Key, and goes to the field that was tapped or focused
 * before. Text is the stored value and Label shows it, which differs for a masked field and for an
 * empty one with a default text.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class InputFieldTests
{
    /// <summary>
    /// Markup counts like any other typed text, so [FF0000] alone uses up a limit of 8. A surrogate
    /// pair counts as one character, a limit of 0 means none, and line breaks and tabs are dropped
    /// without using up the limit.
    /// </summary>
    [Theory]
    [InlineData(8, "abcdefghij", "abcdefgh")]
    [InlineData(8, "[FF0000]ab", "[FF0000]")]
    [InlineData(3, "가나다라", "가나다")]
    [InlineData(2, "a😀b", "a😀")]
    [InlineData(1, "😀", "😀")]
    [InlineData(0, "no limit at all", "no limit at all")]
    [InlineData(3, "a\nb\tc", "abc")]
    public void The_limit_counts_the_text_as_typed_and_never_splits_a_pair(int limit, string typed, string expected)
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Input", "a", "bg", new(300, 40), limit);
        var changes = 0;
        field.Changed += _ => changes++;
        ui.Tap(field);
        Assert.True(field.IsSelected);
        UIRoot.TextInput(typed);
        Assert.Equal(expected, field.Text);
        // One call of TextInput reports one change, however many characters it brings.
        Assert.Equal(1, changes);
        // Past the limit nothing more goes in and nothing is reported.
        if (limit > 0)
        {
            Assert.False(UIRoot.TextInput("z"));
            Assert.Equal(1, changes);
        }
    }

    [Fact]
    public void The_stripped_count_can_be_low_while_the_typed_text_is_at_its_limit()
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Input", "a", "bg", new(300, 40), limit: 12);
        field.Focus();
        // [c] and [FF0000] take 3 + 8 = 11 of the 12 characters, so just the a fits. Stripped of
        // its tags the text counts 1.
        UIRoot.TextInput("[c][FF0000]ab[-][/c]");
        Assert.Equal("[c][FF0000]a", field.Text);
        Assert.Equal(1, InputField.CountCharacters(Markup.Strip(field.Text)));
    }

    [Fact]
    public void Editing_keys_selection_clipboard_and_submit()
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Input", "a", "bg", new(300, 40), limit: 10);
        var submitted = "";
        field.Submitted += f => submitted = f.Text;
        field.Focus();
        UIRoot.TextInput("hello");
        // Backspace takes the last letter of hello, then Home and Delete take the first, which
        // leaves ell.
        UIRoot.KeyInput(UIKey.Backspace);
        UIRoot.KeyInput(UIKey.Home);
        UIRoot.KeyInput(UIKey.Delete);
        Assert.Equal("ell", field.Text);
        UIRoot.KeyInput(UIKey.A, ctrl: true);
        UIRoot.KeyInput(UIKey.C, ctrl: true);
        // End drops the selection, so the pastes add to the text. They bring it to 6, then 9, and
        // the third is cut at the limit of 10.
        UIRoot.KeyInput(UIKey.End);
        UIRoot.KeyInput(UIKey.V, ctrl: true);
        UIRoot.KeyInput(UIKey.V, ctrl: true);
        UIRoot.KeyInput(UIKey.V, ctrl: true);
        Assert.Equal("ellellelle", field.Text);
        UIRoot.KeyInput(UIKey.Enter);
        Assert.Equal("ellellelle", submitted);
        Assert.Equal("ellellelle", field.Label!.Text);
    }

    [Fact]
    public void A_masked_field_shows_stars_keeps_the_typed_text_and_lets_nothing_be_copied_or_cut()
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Secret", "a", "bg", new(300, 40), limit: 20);
        field.IsMasked = true;
        // Seeded so that the check below can tell that neither copy nor cut wrote to the
        // clipboard.
        UIClipboard.Set("before");
        field.Focus();
        UIRoot.TextInput("hay bales");
        UIRoot.KeyInput(UIKey.Backspace);
        // The label has one star for each of the 8 characters left after the Backspace.
        Assert.Equal(("hay bale", "********"), (field.Text, field.Label!.Text));
        UIRoot.KeyInput(UIKey.A, ctrl: true);
        UIRoot.KeyInput(UIKey.C, ctrl: true);
        UIRoot.KeyInput(UIKey.X, ctrl: true);
        Assert.Equal(("hay bale", "before"), (field.Text, UIClipboard.Get()));
    }

    [Fact]
    public void Digits_only_drops_other_characters_and_text_set_from_code_obeys_the_rules_silently()
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Amount", "a", "bg", new(100, 40), limit: 3);
        field.DigitsOnly = true;
        var changes = 0;
        field.Changed += _ => changes++;
        // Letters are dropped before the limit is applied: 1234 remains and is cut to 123. Setting
        // Text from code raises no Changed event.
        field.Text = "1a2b3c4";
        Assert.Equal("123", field.Text);
        Assert.Equal(0, changes);
        field.Focus();
        UIRoot.KeyInput(UIKey.Backspace);
        // The minus is dropped and the 9 goes in. With the Backspace before it that makes two
        // reported changes.
        UIRoot.TextInput("-9");
        Assert.Equal("129", field.Text);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Typing_reaches_only_the_selected_field_and_a_tap_elsewhere_lets_go()
    {
        using var ui = new UITestScene();
        var a = UIBuild.Input(ui.Root, "A", "a", "bg", new(200, 40)).At(0, 100);
        var b = UIBuild.Input(ui.Root, "B", "a", "bg", new(200, 40)).At(0, -100);
        a.DefaultText = "Type here";
        ui.Tap(b);
        UIRoot.TextInput("x");
        Assert.Equal(("", "x"), (a.Text, b.Text));
        // The default text stands in the label while Text itself stays empty.
        Assert.Equal("Type here", a.Label!.Text);
        ui.TapAt(new Vector2(500, 300));
        Assert.Null(InputField.Focused);
        // With no field selected the text is not taken, and the false return says so.
        Assert.False(UIRoot.TextInput("y"));
        Assert.Equal("x", b.Text);
    }

    [Fact]
    public void The_window_s_typed_text_and_keys_reach_the_field_the_player_tapped()
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Name", "a", "bg", new(300, 40), limit: 6);
        // Nothing is selected yet, so this text goes nowhere and isn't kept for later.
        ui.Type("lost");
        Assert.Equal("", field.Text);
        ui.Tap(field);
        ui.Type("닉네임");
        // Three of the six places are taken, so abc goes in and d is dropped; the Backspace then
        // removes the c.
        ui.Type("abcd");
        ui.Key(KeyCode.Backspace);
        Assert.Equal("닉네임ab", field.Text);
        ui.Key(KeyCode.A, ctrl: true);
        ui.Key(KeyCode.X, ctrl: true);
        Assert.Equal("", field.Text);
        Assert.Equal("닉네임ab", UIClipboard.Get());
    }

    [Fact]
    public void A_selected_field_draws_its_caret_after_the_text()
    {
        using var ui = new UITestScene();
        var field = UIBuild.Input(ui.Root, "Name", "a", "bg", new(300, 40));
        field.Text = "abc";
        ui.Step();
        // The caret is the one thing here drawn as lines, so an unselected field must show none.
        Assert.DoesNotContain(ui.Display.Items, i => i.Kind == DrawKind.Lines);
        field.Focus();
        ui.Step();
        var caret = Assert.Single(ui.Display.Items, i => i.Kind == DrawKind.Lines);
        var text = ui.Display.Find("abc")!.Value.Bounds;
        Assert.Equal(text.XMax, caret.Bounds.X, 1);
        // The caret stands on the text's line, as high as the line.
        Assert.Equal(text.Center.Y, caret.Bounds.Center.Y, 1);
        field.SelectAll();
        ui.Step();
        // The selection is a filled quad that starts where the text starts and is as wide.
        var band = Assert.Single(ui.Display.Items, i => i.Kind == DrawKind.Quad);
        Assert.Equal((text.X, text.Width), (band.Bounds.X, band.Bounds.Width));
    }
}
