using System.Text.Json;
using Pastorio.Content.Nrbf;

namespace Pastorio.Content.Building;

/// <summary>
/// Reads a language file written as readable JSON, <c>{ "Popup": { "1": ["title", "message", …] } }</c>:
/// per text category, per key number, the texts by type (a null entry leaves that type out), or for sparse
/// types an object of texts by type number (<c>{ "94": { "1009": "text" } }</c>). An entry may also be an
/// object <c>{ "Text": "…", "NPC": 1, "Face": 3, "Direction": 1 }</c>: a story page with its speaker, the
/// speaker's face and the side it is shown on. Writes the rows of the table tool's <c>Language</c> class,
/// whose members are stored under their own names.
/// </summary>
public static class LanguageJson
{
    /// <summary>The text categories by name, with the numbers the language files carry.</summary>
    public static readonly IReadOnlyDictionary<string, int> Categories = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["AnimalName"] = 0,
        ["BuildingName"] = 1,
        ["CropName"] = 2,
        ["CollectionName"] = 3,
        ["CashProductName"] = 4,
        ["InappProductName"] = 5,
        ["Quest"] = 6,
        ["Popup"] = 7,
        ["Process"] = 8,
        ["Info"] = 9,
        ["ServerError"] = 10,
        ["Achievement"] = 11,
        ["Tutorial"] = 12,
        ["CookingName"] = 13,
        ["AnimalTalk"] = 14,
        ["Adventure"] = 15,
        ["SpecialQuest"] = 16,
        ["HashTag"] = 17,
        ["Advertisement"] = 18,
        ["QuestInfo"] = 19,
    };

    public static NrbfRowClass LanguageClass { get; } = new("Language",
    [
        NrbfMember.Int("Category"),
        NrbfMember.Int("Type"),
        NrbfMember.Int("KeyNo"),
        NrbfMember.Text("String"),
        NrbfMember.Int("NPC"),
        NrbfMember.Int("Face"),
        NrbfMember.Int("Direction"),
        NrbfMember.Int("Country"),
    ]);

    public static NrbfRow Row(int category, int type, int keyNo, string? text) =>
        new(LanguageClass, [category, type, keyNo, text, 0, 0, 0, 0]);

    public static NrbfRow Row(int category, int type, int keyNo, string? text, int npc, int face, int direction) =>
        new(LanguageClass, [category, type, keyNo, text, npc, face, direction, 0]);

    public static NrbfRowList Read(string json)
    {
        // A key written twice in one category would become two rows of which only the first is ever read.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
        var rows = new List<NrbfRow>();
        foreach (var category in document.RootElement.EnumerateObject())
        {
            if (!Categories.TryGetValue(category.Name, out var categoryNo))
            {
                throw new InvalidDataException($"'{category.Name}' is no text category.");
            }

            foreach (var key in category.Value.EnumerateObject())
            {
                var keyNo = int.Parse(key.Name, System.Globalization.CultureInfo.InvariantCulture);
                if (key.Value.ValueKind == JsonValueKind.Object)
                {
                    // sparse types, written as { "type": "text" }
                    foreach (var typed in key.Value.EnumerateObject())
                    {
                        rows.Add(Row(categoryNo, int.Parse(typed.Name, System.Globalization.CultureInfo.InvariantCulture), keyNo, typed.Value.GetString()));
                    }

                    continue;
                }

                var type = 0;
                foreach (var text in key.Value.EnumerateArray())
                {
                    if (text.ValueKind == JsonValueKind.Object)
                    {
                        rows.Add(Row(categoryNo, type, keyNo, text.GetProperty("Text").GetString(), Number(text, "NPC"), Number(text, "Face"), Number(text, "Direction")));
                    }
                    else if (text.ValueKind != JsonValueKind.Null)
                    {
                        rows.Add(Row(categoryNo, type, keyNo, text.GetString()));
                    }

                    type++;
                }
            }
        }

        return new NrbfRowList(LanguageClass, rows);
    }

    private static int Number(JsonElement page, string name) => page.TryGetProperty(name, out var value) ? value.GetInt32() : 0;

    /// <summary>The prohibited-word list: a JSON array of words, each a <c>Language</c> row with only its text.</summary>
    public static NrbfRowList ReadWordList(string json)
    {
        var words = JsonSerializer.Deserialize<List<string>>(json) ?? [];
        return new NrbfRowList(LanguageClass, words.Select(word => Row(0, 0, 0, word)).ToList());
    }
}
