using Pastorio.Engine.UI;

namespace Pastorio.Data;

/// <summary>
/// Chooses the font of a label: the player's language's font, or the Latin and number font for a text
/// without Chinese, Japanese or Korean characters, so numbers and Latin names look the same in every
/// language. Fonts come from the package "font_new" on first use and are kept until <see cref="Init"/>;
/// a font the package lacks is kept as none. The packaged fonts carry only their names, and the drawing
/// backend maps them onto the fonts found on the machine (a CJK face for CJK characters).
/// </summary>
public sealed class LabelFontManager : SingletonMono<LabelFontManager>
{
    public const string FontBundleName = "font_new";

    public static readonly string FONT_KOREA = "Godo";
    public static readonly string FONT_ENGLISH = "BPreplayBold";
    public static readonly string FONT_JAPANESE = "mplus-1p-bold";
    public static readonly string FONT_CHINA = "NotoSansCJKkr-Medium";
    public static readonly string FONT_NUMBER = "BPreplayBold";
    public static readonly string FONT_DEFAULT = "NotoSansCJKkr-Medium";

    private static bool _resolverInstalled;

    private readonly Dictionary<string, Font?> _fontContainer = new(StringComparer.Ordinal);

    static LabelFontManager()
    {
        EngineHost.HostStarted += static _ =>
        {
            if (_resolverInstalled) Label.FontResolver = null;
            _resolverInstalled = false;
        };
    }

    private static readonly Seam<Func<eLanguageType>> Language = new(nameof(LabelFontManager) + "." + nameof(CurrentLanguage));

    /// <summary>The language labels are drawn in: the player's options, installed at start-up.</summary>
    public static Func<eLanguageType> CurrentLanguage { get => Language.Current; set => Language.Current = value; }

    /// <summary>The language of the loaded texts (none before they load): what labels are drawn in while the player's options are not read.</summary>
    public static eLanguageType TextLanguage() => TextData.IsNull ? eLanguageType.none : TextData.Instance?._LanguageType ?? eLanguageType.none;

    /// <summary>Empties the font cache and makes every label ask this manager for its font.</summary>
    public void Init()
    {
        _fontContainer.Clear();
        Label.FontResolver = ResolveLabelFont;
        _resolverInstalled = true;
    }

    public static string GetFontName(eLanguageType language, bool isNumber)
    {
        if (isNumber) return FONT_NUMBER;
        return language switch
        {
            eLanguageType.ko => FONT_KOREA,
            eLanguageType.en => FONT_ENGLISH,
            eLanguageType.ja => FONT_JAPANESE,
            eLanguageType.zh_Hans or eLanguageType.zh_Hant => FONT_CHINA,
            _ => FONT_DEFAULT,
        };
    }

    /// <summary>The font for a label's text: the number font unless the text holds CJK characters or the label asks for its language's font.</summary>
    public Font? GetFont(string? text, eLanguageType language, bool useDefaultFont)
    {
        var isNumber = !useDefaultFont && IsUseBPreplay(text);
        var name = GetFontName(language, isNumber);
        LoadFont(name);
        return _fontContainer.GetValueOrDefault(name);
    }

    public Font? GetNumberFont()
    {
        LoadFont(FONT_NUMBER);
        return _fontContainer.GetValueOrDefault(FONT_NUMBER);
    }

    /// <summary>True when no character of the text lies in a Hiragana, Katakana, Hangul or CJK ideograph range.</summary>
    public static bool IsUseBPreplay(string? text)
    {
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var c in text)
        {
            if (c is (>= '\u3040' and <= '\u30FF') or (>= '\u3130' and <= '\u318E') or (>= '\u3400' and <= '\u4DBF')
                or (>= '\u4E00' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF'))
            {
                return false;
            }
        }
        return true;
    }

    public void LoadFont(string fontName)
    {
        if (_fontContainer.ContainsKey(fontName)) return;
        // While the program quits the packages are gone; nothing is cached then.
        if (SingletonMono<ResourceManager>.Instance is not { } resources) return;
        _fontContainer[fontName] = resources.LoadFromFile<Font>(FontBundleName, fontName);
    }

    public void LoadCurrentLanguageFont(eLanguageType language, bool isNumber) => LoadFont(GetFontName(language, isNumber));

    public bool IsExistFont(string fontName) => _fontContainer.ContainsKey(fontName);

    private Font? ResolveLabelFont(string text, bool useDefaultFont) =>
        IsDestroyed ? null : GetFont(text, CurrentLanguage(), useDefaultFont);
}
