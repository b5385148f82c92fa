/*
 * Tests TextData's lookups over two layers of texts, the downloaded package and the built-in
 * resource, and its check for prohibited words. LoadEnglish and LoadProhibited write the files
 * first and then call the loader, so a test arranges its texts through them before it asks for
 * any. ScreenProbe stands in for the popup screens, and the alert tests read the title, message
 * and button from the data of the screen it recorded. The loaded texts are class-wide state, so
 * the class belongs to the engine collection.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Data;

[Collection(EngineCollection.Name)]
public sealed class TextDataTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    public void Dispose()
    {
        // The probe was installed after the game was set up, so it is taken out first, while the
        // game still exists.
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Takes the key before the type, while Language's constructor wants category, type, key. The
    /// four zeros are NPC, Face, Direction and Country.
    /// </summary>
    private static Language Text(eTextCategory category, int key, int type, string text) => new((int)category, type, key, 0, 0, 0, 0, text);

    /// <summary>
    /// The package is written even when the downloaded list is empty, so built-in texts are then
    /// found beside an existing package. The files must be in place before LoadTextData reads them.
    /// </summary>
    private static void LoadEnglish(Language[] downloaded, Language[] builtIn)
    {
        DataFolders.WritePackage(Serializer.TextPackage, new Dictionary<string, string> { ["Language_en"] = DataFolders.Texts(downloaded) });
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(builtIn));
        TextData.LoadTextData(eLanguageType.en);
    }

    [Fact]
    public void Downloaded_texts_hide_built_in_ones_and_built_in_only_texts_are_still_found()
    {
        LoadEnglish(
            [Text(eTextCategory.Popup, 1, 0, "downloaded title")],
            [Text(eTextCategory.Popup, 1, 0, "built-in title"), Text(eTextCategory.Popup, 1, 1, "built-in message"), Text(eTextCategory.Info, 5, 0, "OK")]);

        Assert.Equal(eLanguageType.en, TextData.Instance!._LanguageType);
        Assert.Equal("downloaded title", TextData.GetText(eTextCategory.Popup, 1, 0));
        Assert.Equal("built-in message", TextData.GetText(eTextCategory.Popup, 1, 1));
        Assert.Equal("OK", TextData.GetText(eTextCategory.Info, 5, 0));
        // The count is neither the four rows given nor the three different addresses: here there
        // are two categories with one key each.
        Assert.Equal(2, TextData.Count());
    }

    [Fact]
    public void Missing_addresses_give_the_empty_text_never_another_type()
    {
        LoadEnglish([], [Text(eTextCategory.Popup, 1, 0, "title")]);

        // The three lookups miss at different levels: the type of a known key, the key of a known
        // category, and a whole category. None falls back to the existing title.
        Assert.Equal(string.Empty, TextData.GetText(eTextCategory.Popup, 1, 1));
        Assert.Equal(string.Empty, TextData.GetText(eTextCategory.Popup, 2, 0));
        Assert.Equal(string.Empty, TextData.GetText(eTextCategory.Quest, 1, 0));
        // Asking for a whole missing category gives null, but asking for a key inside it gives an
        // empty list, so only the first needs a null check by the caller.
        Assert.Null(TextData.GetTextList(eTextCategory.Quest));
        Assert.Empty(TextData.GetTextList(eTextCategory.Quest, 1));
        Assert.Empty(TextData.GetQuestDescript(1));
    }

    [Fact]
    public void Quest_description_pages_are_the_types_above_two_in_load_order()
    {
        LoadEnglish([], [
            Text(eTextCategory.Quest, 1001, 0, "name"), Text(eTextCategory.Quest, 1001, 4, "page b"),
            Text(eTextCategory.Quest, 1001, 2, "hint"), Text(eTextCategory.Quest, 1001, 3, "page a"), Text(eTextCategory.Quest, 1002, 3, "other")]);

        // Page b has type 4 and was loaded before page a with type 3, so the result is not sorted
        // by type. Types 0 and 2 are left out here but count among the four rows below.
        Assert.Equal(new[] { "page b", "page a" }, TextData.GetQuestDescript(1001).Select(r => r.String));
        Assert.Equal(4, TextData.GetTextList(eTextCategory.Quest, 1001).Count);
    }

    [Theory]
    [InlineData(10001, "Chicken")]
    [InlineData(22003, "Field")]
    [InlineData(240001, "Gift Box")]
    [InlineData(33101, "Rice")]
    [InlineData(160001, "Gold Buff")]
    [InlineData(1000001, "Spice Pack")]
    [InlineData(220004, "Best Friend")]
    [InlineData(270001, "Starter Set")]
    [InlineData(5, " ")]
    [InlineData(90000, " ")]
    public void Product_names_come_from_the_category_of_their_range(int productNo, string expected)
    {
        // Each text stands in one category only, so a number sent to the wrong category finds
        // nothing and the case fails. The numbers 5 and 90000 have no text here, and their answer
        // is a single blank, not the empty string.
        LoadEnglish([], [
            Text(eTextCategory.AnimalName, 10001, 0, "Chicken"), Text(eTextCategory.BuildingName, 22003, 0, "Field"),
            Text(eTextCategory.BuildingName, 240001, 0, "Gift Box"), Text(eTextCategory.CropName, 33101, 0, "Rice"),
            Text(eTextCategory.CashProductName, 160001, 0, "Gold Buff"), Text(eTextCategory.CashProductName, 1000001, 0, "Spice Pack"),
            Text(eTextCategory.Popup, 220004, 0, "Best Friend"), Text(eTextCategory.CollectionName, 270001, 0, "Starter Set")]);

        Assert.Equal(expected, TextData.GetProductName(productNo));
    }

    [Fact]
    public void Clear_forgets_texts_and_the_next_load_reads_the_files_again()
    {
        LoadEnglish([], [Text(eTextCategory.Popup, 1, 0, "old")]);
        TextData.Clear();
        Assert.Equal(0, TextData.Count());

        // Only the built-in file is replaced. The package from the first load is still there but
        // holds no texts, so "new" can come from nowhere but a second read of the resource.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(Text(eTextCategory.Popup, 1, 0, "new")));
        TextData.LoadTextData(eLanguageType.en);

        Assert.Equal("new", TextData.GetText(eTextCategory.Popup, 1, 0));
    }

    private static void LoadProhibited(params string[] words)
    {
        // Prohibited words use the same row format as texts, with the word in String and the
        // numbers unused.
        DataFolders.WriteResource("Text/prohibit", DataFolders.Texts(words.Select(w => new Language(0, 0, 0, 0, 0, 0, 0, w)).ToArray()));
        TextData.LoadProhibitData();
    }

    [Theory]
    [InlineData("xBADy", "bad")]
    [InlineData("hello Bad", "bad")]
    [InlineData("ba d", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("zabc", "ab")]
    [InlineData("fine words", null)]
    public void Prohibited_words_are_found_inside_pieces_in_any_case_but_never_across_a_blank(string text, string? found)
    {
        // The empty entry must not match, or "fine words" would be refused. "zabc" contains both
        // "ab" and "abc" and the answer is "ab", while "ba d" passes because the blank splits it
        // into pieces that are searched separately.
        LoadProhibited("bad", "ab", "abc", "");

        Assert.Equal(found, TextData.FindProhibited(text));
    }

    [Fact]
    public void A_prohibited_word_opens_the_alert_with_the_word_and_answers_false()
    {
        LoadEnglish([], [
            Text(eTextCategory.Popup, TextPopup.ProhibitString, 0, "Not allowed"),
            Text(eTextCategory.Popup, TextPopup.ProhibitString, 1, "\"{0}\" cannot be used."),
            Text(eTextCategory.Info, TextInfo.ButtonName, 0, "OK")]);
        LoadProhibited("bad");

        // True means that the text may be used, and in that case no popup opens.
        Assert.True(TextData.CheckProhibit("a good name"));
        Assert.Empty(ScreenProbe.OpenScreens);

        Assert.False(TextData.CheckProhibit("my BADname"));
        var alert = Assert.IsType<UIPopupAlertData>(Assert.Single(ScreenProbe.OpenScreens).Data);
        // The pattern's {0} is filled with the listed word "bad", not with the "BAD" that was
        // typed.
        Assert.Equal(("Not allowed", "\"bad\" cannot be used.", "OK"), (alert._title, alert._message, alert._button?._name));
    }

    [Fact]
    public void A_malformed_message_pattern_from_data_shows_as_it_stands()
    {
        // The unclosed brace would make string.Format throw FormatException. The message must then
        // appear unformatted, so that a faulty text does not stop the popup from opening.
        LoadEnglish([], [Text(eTextCategory.Popup, 40, 0, "Title"), Text(eTextCategory.Popup, 40, 1, "Broken {0 pattern")]);

        Utils.OpenAlertPopup(40, "x", null);

        var alert = Assert.IsType<UIPopupAlertData>(Assert.Single(ScreenProbe.OpenScreens).Data);
        Assert.Equal("Broken {0 pattern", alert._message);
    }
}
