/*
 * Checks which font a label gets and how the font manager loads and shares fonts. The choice has
 * two steps: a scan of the text for CJK characters decides whether the number font applies, then
 * the language picks the font name. The loading tests save a font bundle into the bundle folder,
 * call Init on the shared manager, and then ask for fonts directly or through the resolver that
 * labels use. The bundle has to be saved before Init for its fonts to be found.
 */
using Pastorio.Content.Packages;
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.Data.Fonts;

public sealed class LabelFontChoiceTests
{
    /// <summary>
    /// The last two rows show that a language without a font of its own, here none and max, falls
    /// to the same font as Chinese.
    /// </summary>
    [Theory]
    [InlineData(eLanguageType.ko, "Lv.12 Farm", false, "BPreplayBold")]
    [InlineData(eLanguageType.ko, "Lv.12 농장", false, "Godo")]
    [InlineData(eLanguageType.ko, "12345", true, "Godo")]
    [InlineData(eLanguageType.en, "12345", true, "BPreplayBold")]
    [InlineData(eLanguageType.en, "牧場 12", false, "BPreplayBold")]
    [InlineData(eLanguageType.ja, "ひつじ", false, "mplus-1p-bold")]
    [InlineData(eLanguageType.ja, "Sheep", false, "BPreplayBold")]
    [InlineData(eLanguageType.zh_Hans, "牧场", false, "NotoSansCJKkr-Medium")]
    [InlineData(eLanguageType.zh_Hant, "牧場", false, "NotoSansCJKkr-Medium")]
    [InlineData(eLanguageType.none, "牧場", false, "NotoSansCJKkr-Medium")]
    [InlineData(eLanguageType.max, "", true, "NotoSansCJKkr-Medium")]
    public void The_font_follows_the_language_unless_the_text_has_no_CJK_character(eLanguageType language, string text, bool useDefaultFont, string expected)
    {
        // The default-font flag suppresses the text check. For Korean, "12345" with the flag set
        // gives isNumber false and so Godo, while "Lv.12 Farm" without it gives true and so
        // BPreplayBold.
        var isNumber = !useDefaultFont && LabelFontManager.IsUseBPreplay(text);
        Assert.Equal(expected, LabelFontManager.GetFontName(language, isNumber));
    }

    /// <summary>
    /// The rows sit on the edges of the ranges: 3040 to 30FF, 3130 to 318E, 3400 to 4DBF, 4E00 to
    /// 9FFF, AC00 to D7AF and F900 to FAFF count as CJK, and the tested neighbours just outside do
    /// not. Empty text has no CJK character, so it answers true.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("abc 123 ÄÖ €", true)]
    [InlineData("\u303F", true)]
    [InlineData("\u3040", false)]
    [InlineData("\u30FF", false)]
    [InlineData("\u3100", true)]
    [InlineData("\u3130", false)]
    [InlineData("\u318E", false)]
    [InlineData("\u318F", true)]
    [InlineData("\u3400", false)]
    [InlineData("\u4DBF", false)]
    [InlineData("\u4DC0", true)]
    [InlineData("\u4E00", false)]
    [InlineData("\u9FFF", false)]
    [InlineData("\uAC00", false)]
    [InlineData("\uD7AF", false)]
    [InlineData("\uD7B0", true)]
    [InlineData("\uF900", false)]
    [InlineData("\uFAFF", false)]
    [InlineData("\uFB00", true)]
    public void The_CJK_ranges_decide_the_number_font(string text, bool expected) =>
        Assert.Equal(expected, LabelFontManager.IsUseBPreplay(text));
}

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the manager, the options and the label resolver are shared static state.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LabelFontLoadingTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Fonts_that_share_a_name_share_one_entry_and_a_missing_font_is_kept_as_none()
    {
        // Godo is left out of the bundle on purpose; the last two assertions depend on its
        // absence.
        new AssetPackageWriter(LabelFontManager.FontBundleName).AddFont("BPreplayBold", null).AddFont("NotoSansCJKkr-Medium", null)
            .Save(Path.Combine(ResourceManager.BundleFolder, LabelFontManager.FontBundleName));
        var fonts = LabelFontManager.Instance!;
        fonts.Init();

        var number = fonts.GetFont("123", eLanguageType.ko, false);
        Assert.Equal("BPreplayBold", number?.Name);
        // English uses BPreplayBold as its own font, so even with the default-font flag set it
        // must return the very object that the Korean number text received.
        Assert.Same(number, fonts.GetFont("abc", eLanguageType.en, true));
        Assert.Same(number, fonts.GetNumberFont());
        Assert.Same(fonts.GetFont("牧场", eLanguageType.zh_Hans, false), fonts.GetFont("牧場", eLanguageType.none, false));

        Assert.Null(fonts.GetFont("농장", eLanguageType.ko, false));
        // A font missing from the bundle still has an entry under its name, so existence here
        // means a known name and not a usable font; callers of GetFont must accept null.
        Assert.True(fonts.IsExistFont("Godo"));
    }

    [Fact]
    public void Labels_are_drawn_in_the_language_of_the_player_s_options()
    {
        new AssetPackageWriter(LabelFontManager.FontBundleName).AddFont("BPreplayBold", null).AddFont("Godo", null).AddFont("mplus-1p-bold", null)
            .Save(Path.Combine(ResourceManager.BundleFolder, LabelFontManager.FontBundleName));
        LabelFontManager.Instance!.Init();
        // The texts are loaded in English and the options then set to Korean, so a resolver that
        // followed the loaded texts would give BPreplayBold and fail.
        TextData.LoadTextData(eLanguageType.en);

        DeviceInfo.Instance!._Option.SetLanguage(eLanguageType.ko);
        Assert.Equal("Godo", Label.FontResolver?.Invoke("농장", false)?.Name);
        // Init is not called again, so the resolver has to read the option at the time of the call
        // and not keep the language it first saw.
        DeviceInfo.Instance._Option.SetLanguage(eLanguageType.ja);
        Assert.Equal("mplus-1p-bold", Label.FontResolver?.Invoke("ひつじ", false)?.Name);
    }

    [Fact]
    public void Labels_ask_the_manager_for_their_font_after_init()
    {
        new AssetPackageWriter(LabelFontManager.FontBundleName).AddFont("BPreplayBold", null).AddFont("Godo", null)
            .Save(Path.Combine(ResourceManager.BundleFolder, LabelFontManager.FontBundleName));
        LabelFontManager.Instance!.Init();
        // Supplies Korean as the current language without touching the player's options. The three
        // calls below then cover CJK text, number text, and number text with the default font
        // forced.
        _game.Use(() => LabelFontManager.CurrentLanguage, static () => eLanguageType.ko);
        Assert.Equal("Godo", Label.FontResolver?.Invoke("농장", false)?.Name);
        Assert.Equal("BPreplayBold", Label.FontResolver?.Invoke("12", false)?.Name);
        Assert.Equal("Godo", Label.FontResolver?.Invoke("12", true)?.Name);
    }
}
