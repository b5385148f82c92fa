/*
 * Writes the default asset packages into the bundle folder of an empty game, then loads them back
 * through the managers the game uses. The tests compare the contents with the screen catalog, the
 * font expected for each language and the members of the sound enums, so a name added there
 * without a matching asset fails here.
 */
using Pastorio.Content.DefaultPackages;

namespace Pastorio.Game.Tests.Core.Resources;

[Collection(EngineCollection.Name)]
public sealed class DefaultPackagesTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();

    public DefaultPackagesTests()
    {
        // The packages must be on disk before a test asks for one, so the constructor converts the
        // entries and writes them first.
        var entries = new List<DefaultPackageEntry>();
        foreach (var e in DefaultAssetPackages.Entries()) entries.Add(DefaultPackageEntry.Of(e));
        DefaultPackageWriter.Write(ResourceManager.BundleFolder, DefaultAssetPackages.Packages, entries);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_default_package_opens_and_lists_the_screen_templates_built_for_it()
    {
        foreach (var name in ScreenCatalog.DefaultPackages)
        {
            var package = ResourceManager.Instance.LoadBundle(name);
            Assert.NotNull(package);
            // KindOf reads the package's listing; no template is instantiated here.
            foreach (var template in ScreenCatalog.TemplatesOf(name)) Assert.Equal(AssetKind.Template, package.KindOf(template));
        }
    }

    /// <summary>
    /// The none and max values, like both Chinese variants, get the NotoSansCJKkr-Medium font.
    /// </summary>
    [Theory]
    [InlineData(eLanguageType.none, "NotoSansCJKkr-Medium")]
    [InlineData(eLanguageType.en, "BPreplayBold")]
    [InlineData(eLanguageType.ko, "Godo")]
    [InlineData(eLanguageType.ja, "mplus-1p-bold")]
    [InlineData(eLanguageType.zh_Hans, "NotoSansCJKkr-Medium")]
    [InlineData(eLanguageType.zh_Hant, "NotoSansCJKkr-Medium")]
    [InlineData(eLanguageType.max, "NotoSansCJKkr-Medium")]
    public void The_font_package_names_every_label_font_without_a_file(eLanguageType language, string name)
    {
        var fonts = LabelFontManager.Instance!;
        fonts.Init();
        // The text is the same in each row, so the differing font names come from the language.
        var font = fonts.GetFont("가", language, true);
        Assert.Equal(name, font?.Name);
        // The font carries a name but no font file data.
        Assert.Null(font!.TrueTypeData);
    }

    [Theory]
    [InlineData(typeof(eSFXSound), "sfx", 0.15f)]
    [InlineData(typeof(eBGMSound), "bgm", 2f)]
    [InlineData(typeof(eEnvironmentSound), "environment", 2f)]
    public void Every_named_sound_has_a_generated_tone(Type members, string package, float seconds)
    {
        foreach (var name in Enum.GetNames(members))
        {
            // None means no sound, so no clip is expected for it.
            if (name == "None") continue;
            var clip = ResourceManager.Instance.LoadFromFile<AudioClip>(package, name);
            Assert.NotNull(clip);
            // Lengths are compared to two decimals.
            Assert.Equal(seconds, clip.Length, 2);
        }
    }
}
