/*
 * Reads a module's JSON reply into one immutable value. Read parses the text once, then Text, Int
 * and Bool each convert one key leniently, since a value may come as its own type or as a string.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pastorio.Platform.Services;

/// <summary>A platform module's JSON answer; unreadable text reads as error code -1 with no values.</summary>
public readonly record struct PlatformAnswer(int ErrorCode, string Uid, string Did, string SessionKey, string Type, bool IsAuth, string GuestUid, string Service)
{
    /// <summary>The cancellation code: the player closed the module's view and the game goes on.</summary>
    public const int Cancelled = 2001;

    public static PlatformAnswer Read(string? text)
    {
        JsonObject? json;
        try
        {
            // Valid JSON that is not an object, such as [] or 5, becomes null through the cast and
            // ends like malformed text.
            json = string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            json = null;
        }

        if (json is null) return new PlatformAnswer(-1, string.Empty, string.Empty, string.Empty, string.Empty, false, string.Empty, string.Empty);
        return new PlatformAnswer(Int(json, "error_code"), Text(json, "uid"), Text(json, "did"), Text(json, "sessionkey"), Text(json, "type"), Bool(json, "is_auth"), Text(json, "guest_uid"), Text(json, "service"));
    }

    /// <summary>
    /// A value that is not a string is kept as its text, so 42 gives "42"; an absent key gives an
    /// empty string.
    /// </summary>
    private static string Text(JsonObject json, string key) => json[key] is JsonValue v && v.TryGetValue(out string? s) ? s : json[key]?.ToString() ?? string.Empty;

    private static int Int(JsonObject json, string key)
    {
        if (json[key] is not JsonValue v) return -1;
        if (v.TryGetValue(out int i)) return i;
        // A quoted number counts: "2001" gives 2001, which matches Cancelled, while "abc" or 2.5
        // gives -1.
        return v.TryGetValue(out string? s) && int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out i) ? i : -1;
    }

    private static bool Bool(JsonObject json, string key)
    {
        if (json[key] is not JsonValue v) return false;
        if (v.TryGetValue(out bool b)) return b;
        if (v.TryGetValue(out int i)) return i != 0;
        // The match is exact, so "True" reads as false.
        return v.TryGetValue(out string? s) && (s == "true" || s == "1");
    }
}
