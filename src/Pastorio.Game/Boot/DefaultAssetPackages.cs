namespace Pastorio.Boot;

/// <summary>
/// What the placeholder packages shipped with the program hold: the default packages that the first
/// start copies (with the screen templates built for them and the fonts named by the label fonts), and
/// the sound packages with a clip for every music, environment and effect member. The build writes them
/// into the program's read-only "Data" folder.
/// </summary>
public static class DefaultAssetPackages
{
    public const string BgmBundle = "bgm";
    public const string EnvironmentBundle = "environment";
    public const string SfxBundle = "sfx";

    /// <summary>Every package written: the default packages, then the three sound packages.</summary>
    public static IReadOnlyList<string> Packages => [.. ScreenCatalog.DefaultPackages, BgmBundle, EnvironmentBundle, SfxBundle];

    /// <summary>(package, kind, asset) of every entry; the kind is "Template", "Font", "Music", "Ambience" or "Effect".</summary>
    public static IReadOnlyList<(string Package, string Kind, string Asset)> Entries()
    {
        var entries = new List<(string, string, string)>();
        foreach (var package in ScreenCatalog.DefaultPackages)
        {
            foreach (var template in ScreenCatalog.TemplatesOf(package)) entries.Add((package, "Template", template));
        }
        string[] fonts = [LabelFontManager.FONT_KOREA, LabelFontManager.FONT_ENGLISH, LabelFontManager.FONT_JAPANESE, LabelFontManager.FONT_CHINA, LabelFontManager.FONT_NUMBER, LabelFontManager.FONT_DEFAULT];
        foreach (var font in fonts) entries.Add((LabelFontManager.FontBundleName, "Font", font));
        foreach (var m in Enum.GetValues<eBGMSound>())
        {
            if (m != eBGMSound.None) entries.Add((BgmBundle, "Music", m.ToString()));
        }
        foreach (var m in Enum.GetValues<eEnvironmentSound>())
        {
            if (m != eEnvironmentSound.None) entries.Add((EnvironmentBundle, "Ambience", m.ToString()));
        }
        foreach (var m in Enum.GetValues<eSFXSound>())
        {
            if (m != eSFXSound.None) entries.Add((SfxBundle, "Effect", m.ToString()));
        }
        return entries;
    }
}
