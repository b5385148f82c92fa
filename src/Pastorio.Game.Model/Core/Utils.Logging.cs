using System.Text;
using System.Text.Json;

namespace Pastorio.Core;

/// <summary>
/// The request and reply log texts. A shipped build never writes them. A debug build writes them only
/// when <see cref="NetworkLogEnabled"/> is on, and then with signatures, account and device ids,
/// session keys, the chat login key, receipts, typed text and the encrypted body masked.
/// </summary>
public static partial class Utils
{
    private const string Redacted = "<redacted>";

    /// <summary>Names of form fields and reply members whose values never reach the log.</summary>
    private static readonly HashSet<string> SecretFields = new(StringComparer.OrdinalIgnoreCase)
    {
        "TimeSignature", "Signature", "Zib_uid", "Zib_did", "Guest_Zib_uid", "Guest_Zib_did", "Zib_sessionkey", "DID", "Token",
        "UniqueUserID", "MacAddr", "DeviceInfo", "txid", "TID", "Transaction", "receipt", "PurchaseData", "NickName", "Msg",
        "Message", "PostContent", "CommentContent", "Contents", "Slogan", "TownName", "Intro", "Notice", "Log", "SessionKey",
        "login_key",
    };

    /// <summary>Whether a debug build writes the request and reply texts to the log; always off in a shipped build.</summary>
    public static bool NetworkLogEnabled { get; set; }

    /// <summary>Writes the request text (masked) when a debug build has the network log on; otherwise does nothing.</summary>
    public static void LogNetworkRequest(string url, string sendData, string encrypt)
    {
        if (WritesNetworkLog) Log.Info(NetworkRequestLogText(url, sendData, encrypt));
    }

    /// <summary>Writes the reply text (masked) when a debug build has the network log on; otherwise does nothing.</summary>
    public static void LogNetworkResponse(string response)
    {
        if (WritesNetworkLog) Log.Info(NetworkResponseLogText(response));
    }

    /// <summary>The request text as the network log writes it: secrets, typed text and the encrypted body masked.</summary>
    internal static string NetworkRequestLogText(string url, string sendData, string encrypt) => BuildNetworkRequestText(url, sendData, encrypt, redact: true);

    /// <summary>The reply text as the network log writes it, secrets and typed text masked.</summary>
    internal static string NetworkResponseLogText(string response) => BuildNetworkResponseText(response, redact: true);

    /// <summary>Only a debug build writes the network log, and only while it is on.</summary>
    private static bool WritesNetworkLog => IsDebugBuild && NetworkLogEnabled;

    private static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>"Request URL : …", the form fields one a line between "Request Data : {" and "}", then "EncryptData : …".</summary>
    internal static string BuildNetworkRequestText(string url, string sendData, string encrypt, bool redact)
    {
        var text = new StringBuilder();
        text.AppendFormat("Request URL : {0}\n", url);
        text.Append("Request Data : {\n");
        foreach (var field in (sendData ?? string.Empty).Split('&'))
        {
            text.Append(GetIndentStr(1)).Append(redact ? RedactField(field) : field).Append('\n');
        }
        text.Append("}\n");
        text.AppendFormat("EncryptData : {0}\n", redact ? $"<{encrypt?.Length ?? 0} characters>" : encrypt);
        return text.ToString();
    }

    /// <summary>"Protocol = …{", the reply's members one level deep, then "}"; a text that is not JSON gives one line saying so.</summary>
    internal static string BuildNetworkResponseText(string response, bool redact)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(response ?? string.Empty);
        }
        catch (JsonException)
        {
            return "Response : not JSON\n";
        }
        using (doc)
        {
            var root = doc.RootElement;
            var protocol = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("Protocol", out var p) ? p.ToString() : string.Empty;
            var text = new StringBuilder();
            text.AppendFormat("{0} = {1}{{\n", "Protocol", protocol);
            LogJsonData(root, 1, text, false, redact);
            text.Append('}');
            return text.ToString();
        }
    }

    /// <summary>Appends every member of a JSON object, nested objects and arrays one level deeper.</summary>
    public static void LogJsonData(JsonElement data, int depth, StringBuilder text, bool common) => LogJsonData(data, depth, text, common, redact: false);

    /// <summary>Whether the member is one of the reply blocks every reply may carry; the list is empty.</summary>
    public static bool IsExistCommonKey(string key) => false;

    private static void LogJsonData(JsonElement data, int depth, StringBuilder text, bool common, bool redact)
    {
        if (data.ValueKind != JsonValueKind.Object) return;
        var indent = GetIndentStr(depth);
        foreach (var member in data.EnumerateObject())
        {
            if (!common && IsExistCommonKey(member.Name)) continue;
            if (redact && SecretFields.Contains(member.Name))
            {
                text.AppendFormat("{0}{1} = {2}\n", indent, member.Name, Redacted);
                continue;
            }
            var value = member.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.Null:
                    text.AppendFormat("{0}{1} = null\n", indent, member.Name);
                    break;
                case JsonValueKind.Undefined:
                    text.AppendFormat("{0}{1} = none\n", indent, member.Name);
                    break;
                case JsonValueKind.Object:
                    text.AppendFormat("{0}{1} = {{  //Object\n", indent, member.Name);
                    LogJsonData(value, depth + 1, text, common, redact);
                    text.Append(indent).Append("}\n");
                    break;
                case JsonValueKind.Array:
                    text.AppendFormat("{0}{1} = [  //Array\n", indent, member.Name);
                    foreach (var element in value.EnumerateArray())
                    {
                        text.Append(indent).Append("{\n");
                        if (element.ValueKind == JsonValueKind.Object) LogJsonData(element, depth + 1, text, common, redact);
                        else text.Append(GetIndentStr(depth + 1)).Append(element.ToString()).Append('\n');
                        text.Append(indent).Append("}\n");
                    }
                    break;
                case JsonValueKind.String:
                    text.AppendFormat("{0}{1} = \"{2}\"\n", indent, member.Name, value.GetString());
                    break;
                default:
                    text.AppendFormat("{0}{1} = {2}\n", indent, member.Name, value.GetRawText());
                    break;
            }
        }
    }

    private static string RedactField(string field)
    {
        var eq = field.IndexOf('=');
        if (eq < 0) return field;
        var name = field[..eq];
        var bare = name.EndsWith("[]", StringComparison.Ordinal) ? name[..^2] : name;
        return SecretFields.Contains(bare) ? name + "=" + Redacted : field;
    }
}
