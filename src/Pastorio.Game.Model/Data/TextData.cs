namespace Pastorio.Data;

/// <summary>
/// The localised texts of the chosen language, by category, key number and type, and the
/// prohibited-word list. Downloaded rows come before the built-in ones, so a downloaded text hides the
/// built-in text of the same address while a text only the built-in copy has is still found. A missing
/// text is the empty text. Main thread only.
/// </summary>
public sealed class TextData : SingletonMono<TextData>
{
    public const string LanguageFileFormat = "Language_{0}";
    public const string ProhibitFile = "prohibit";

    private readonly Dictionary<eTextCategory, List<Language>> _textList = new(TextCategoryComparer.Default);
    private Trie _prohibit = new();

    /// <summary>The language of the loaded texts; none until the first load.</summary>
    public eLanguageType _LanguageType { get; private set; } = eLanguageType.none;

    /// <summary>Replaces every text by those of the language: the downloaded file's rows, then the built-in file's.</summary>
    public static void LoadTextData(eLanguageType language)
    {
        var store = Instance;
        if (store is null)
        {
            return;
        }

        store._LanguageType = language;
        store._textList.Clear();
        var fileName = string.Format(LanguageFileFormat, language.ToString());
        if (Serializer.HasPackage(Serializer.TextPackage))
        {
            store.Append(Serializer.LoadText<Language>(fileName));
        }

        store.Append(Serializer.LoadResourceData<Language>(fileName));
    }

    /// <summary>Rebuilds the prohibited-word trie from the built-in list.</summary>
    public static void LoadProhibitData()
    {
        var store = Instance;
        if (store is null)
        {
            return;
        }

        var trie = new Trie();
        foreach (var row in Serializer.LoadResourceData<Language>(ProhibitFile))
        {
            trie.Insert(row.String ?? string.Empty);
        }

        store._prohibit = trie;
    }

    /// <summary>The text of the first row with that address, or the empty text.</summary>
    public static string GetText(eTextCategory category, int keyNo, int type)
    {
        var rows = GetTextList(category);
        if (rows is null)
        {
            return string.Empty;
        }

        foreach (var row in rows)
        {
            if (row.KeyNo == keyNo && row.Type == type)
            {
                return row.String ?? string.Empty;
            }
        }

        return string.Empty;
    }

    /// <summary>The category's own row list (not a copy), or null when the category has no rows.</summary>
    public static IReadOnlyList<Language>? GetTextList(eTextCategory category) =>
        Instance is { } store && store._textList.TryGetValue(category, out var rows) ? rows : null;

    /// <summary>A new list of the category's rows with that key number, in load order.</summary>
    public static List<Language> GetTextList(eTextCategory category, int keyNo)
    {
        var result = new List<Language>();
        foreach (var row in GetTextList(category) ?? [])
        {
            if (row.KeyNo == keyNo)
            {
                result.Add(row);
            }
        }

        return result;
    }

    /// <summary>The pages of a quest's description dialogue: its Quest rows of a type above 2, in load order.</summary>
    public static List<Language> GetQuestDescript(int keyNo)
    {
        var result = new List<Language>();
        foreach (var row in GetTextList(eTextCategory.Quest) ?? [])
        {
            if (row.KeyNo == keyNo && row.Type > 2)
            {
                result.Add(row);
            }
        }

        return result;
    }

    /// <summary>The product's display name, from the category its number's range names; one blank for no range.</summary>
    public static string GetProductName(int productNo)
    {
        eTextCategory category;
        if (Utils.IsAnimal(productNo))
        {
            category = eTextCategory.AnimalName;
        }
        else if (Utils.IsBuilding(productNo) || Utils.IsGiftBox(productNo) || Utils.IsBuffItem(productNo))
        {
            category = eTextCategory.BuildingName;
        }
        else if (Utils.IsSeed(productNo) || Utils.IsFish(productNo) || Utils.IsForest(productNo))
        {
            category = eTextCategory.CropName;
        }
        else if (Utils.IsCashShop(productNo) || Utils.IsIngredientShop(productNo) || Utils.IsMegaPhone(productNo) || Utils.IsTownBuff(productNo))
        {
            category = eTextCategory.CashProductName;
        }
        else if (Utils.IsInapp(productNo))
        {
            category = eTextCategory.InappProductName;
        }
        else if (Utils.IsAchievement(productNo))
        {
            category = eTextCategory.Achievement;
        }
        else if (Utils.IsIngredient(productNo) || Utils.IsFood(productNo) || Utils.IsRecipeBook(productNo))
        {
            category = eTextCategory.CookingName;
        }
        else if (Utils.IsSkill(productNo))
        {
            category = eTextCategory.Popup;
        }
        else if (Utils.IsCollection(productNo) || Utils.IsObjectCollection(productNo))
        {
            category = eTextCategory.CollectionName;
        }
        else
        {
            return " ";
        }

        return GetText(category, productNo, 0);
    }

    /// <summary>
    /// True when no piece of the text between blanks holds a prohibited word; otherwise shows the
    /// prohibited-word alert with the word found and answers false.
    /// </summary>
    public static bool CheckProhibit(string text)
    {
        var found = FindProhibited(text);
        if (found is null)
        {
            return true;
        }

        Utils.OpenAlertPopup(TextPopup.ProhibitString, found, null);
        return false;
    }

    /// <summary>The first prohibited word of the first piece (between blanks) that holds one, or null.</summary>
    public static string? FindProhibited(string text)
    {
        var trie = Instance?._prohibit;
        if (trie is null)
        {
            return null;
        }

        foreach (var piece in text.Split(' '))
        {
            var found = trie.Search(piece);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The number of categories that hold rows.</summary>
    public static int Count() => Instance?._textList.Count ?? 0;

    /// <summary>Forgets every text; the language and the prohibited words stay.</summary>
    public static void Clear() => Instance?._textList.Clear();

    private void Append(List<Language> rows)
    {
        foreach (var row in rows)
        {
            var category = (eTextCategory)row.Category;
            if (!_textList.TryGetValue(category, out var list))
            {
                list = new List<Language>();
                _textList.Add(category, list);
            }

            list.Add(row);
        }
    }
}
