/*
 * Holds the record shapes of the profile and comment calls. From turns one element of a reply's
 * user_list into a record that LumoProfile keeps in _profiles, and whose comment it later
 * overwrites in place.
 */
using System.Text.Json.Nodes;

namespace Pastorio.Platform.Services;

public sealed partial class LumoProfile
{
    /// <summary>One player's platform profile; the field names are the reply's keys.</summary>
    public sealed class UserProfileInfo
    {
        public string uid = string.Empty;
        public string country = string.Empty;
        public string id = string.Empty;
        public string picture = string.Empty;
        public string comment = string.Empty;

        /// <summary>
        /// A missing key leaves an empty field instead of failing the whole reply.
        /// </summary>
        internal static UserProfileInfo From(JsonObject entry) => new()
        {
            uid = Text(entry, "uid"),
            country = Text(entry, "country"),
            id = Text(entry, "id"),
            picture = Text(entry, "picture"),
            comment = Text(entry, "comment"),
        };

        /// <summary>
        /// A string comes back unquoted and another scalar as its JSON text, so a uid sent as 12345
        /// reads "12345". A null, object or array gives an empty string.
        /// </summary>
        private static string Text(JsonObject entry, string key) => entry[key] switch
        {
            JsonValue v when v.TryGetValue(out string? s) => s,
            JsonValue v => v.ToJsonString(),
            _ => string.Empty,
        };
    }

    public sealed class Request_UserProfile
    {
        public List<string> uid_list = [];
    }

    public sealed class Response_UserProfile
    {
        public int error_code;
        public List<UserProfileInfo> user_list = [];
    }

    public sealed class Request_ModifyProfile
    {
        public string comment = string.Empty;
    }

    public sealed class Response_ModifyProfile
    {
        public int error_code;
        public string comment = string.Empty;
    }
}
