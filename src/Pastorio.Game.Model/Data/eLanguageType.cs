namespace Pastorio.Data;

/// <summary>The display languages; a member's name names its language file (<c>Language_en</c>).</summary>
public enum eLanguageType
{
    none = -1,
    en = 0,
    ko = 1,
    ja = 2,
    zh_Hans = 3,
    zh_Hant = 4,
    max = 5,
}
