using System.Text.Json.Nodes;

namespace Pastorio.Modules;

/// <summary>
/// How the desktop stand-ins of the phone modules behave, read from "platform-standin.json" beside the
/// program: the terms agreed without asking, the account signed in without a view, reply delays, how
/// adverts play and whether the offerwall has offers, and
/// injected codes, both as replies ("error_code" of a call's answer) and as immediate call results.
/// </summary>
public sealed class StandInOptions
{
    public const string FileName = "platform-standin.json";

    /// <summary>Answers the terms with agreement without showing them.</summary>
    public bool AutoAgree { get; set; }

    /// <summary>The account the sign-in uses without a view; empty shows the sign-in view.</summary>
    public string AutoLoginAccount { get; set; } = string.Empty;

    /// <summary>The secret of <see cref="AutoLoginAccount"/> (an account named for the first time is made with it).</summary>
    public string AutoLoginSecret { get; set; } = string.Empty;

    /// <summary>The account a guest is bound to without a view; empty shows the sign-in view.</summary>
    public string BindAccount { get; set; } = string.Empty;

    /// <summary>The secret of <see cref="BindAccount"/>.</summary>
    public string BindSecret { get; set; } = string.Empty;

    /// <summary>The platform device id; empty keeps a generated one.</summary>
    public string Did { get; set; } = string.Empty;

    /// <summary>Milliseconds before an answer is sent; 0 sends it on the next frame.</summary>
    public int ReplyDelayMilliseconds { get; set; }

    /// <summary>How a rewarded advert plays: one of <see cref="AdvertModes"/>.</summary>
    public string AdvertMode { get; set; } = AdvertModes.Overlay;

    /// <summary>The length of an overlay advert in seconds; the reward is earned when it runs out.</summary>
    public int AdvertSeconds { get; set; } = 3;

    /// <summary>Whether the offerwall reports offers available.</summary>
    public bool OfferwallAvailable { get; set; } = true;

    /// <summary>The stand-in account platform's address ("http://127.0.0.1:port/platform/").</summary>
    public Uri? PlatformAddress { get; set; }

    /// <summary>Reply error codes by call or request name ("Auth", "GuestBind", "users", "quorvelShowEx"...).</summary>
    public Dictionary<string, int> ReplyErrors { get; } = new(StringComparer.Ordinal);

    /// <summary>Immediate call results by call name ("InitializeEx", "Auth"...); absent calls answer 0.</summary>
    public Dictionary<string, int> CallResults { get; } = new(StringComparer.Ordinal);

    /// <summary>The stand-in store's catalogue: store product id to the display price it reports.</summary>
    public Dictionary<string, string> StoreProducts { get; } = new(StringComparer.Ordinal);

    public int ReplyError(string name) => ReplyErrors.GetValueOrDefault(name);

    public int CallResult(string name) => CallResults.GetValueOrDefault(name);

    /// <summary>Reads the file beside the program; a missing or unreadable file gives the defaults (logged).</summary>
    public static StandInOptions Load(string? path = null)
    {
        path ??= Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path)) return new StandInOptions();
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            Log.Exception(ex, "The platform stand-in configuration could not be read");
            return new StandInOptions();
        }
    }

    public static StandInOptions Parse(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("The stand-in configuration is not a JSON object.");
        var options = new StandInOptions
        {
            AutoAgree = root["AutoAgree"]?.GetValue<bool>() ?? false,
            AutoLoginAccount = root["AutoLoginAccount"]?.GetValue<string>() ?? string.Empty,
            AutoLoginSecret = root["AutoLoginSecret"]?.GetValue<string>() ?? string.Empty,
            BindAccount = root["BindAccount"]?.GetValue<string>() ?? string.Empty,
            BindSecret = root["BindSecret"]?.GetValue<string>() ?? string.Empty,
            Did = root["Did"]?.GetValue<string>() ?? string.Empty,
            ReplyDelayMilliseconds = Math.Max(0, root["ReplyDelayMilliseconds"]?.GetValue<int>() ?? 0),
            AdvertMode = root["AdvertMode"]?.GetValue<string>() is { Length: > 0 } mode ? mode : AdvertModes.Overlay,
            AdvertSeconds = Math.Max(0, root["AdvertSeconds"]?.GetValue<int>() ?? 3),
            OfferwallAvailable = root["OfferwallAvailable"]?.GetValue<bool>() ?? true,
        };
        if (root["PlatformAddress"]?.GetValue<string>() is { Length: > 0 } address) options.PlatformAddress = new Uri(address);
        ReadCodes(root["ReplyErrors"], options.ReplyErrors);
        ReadCodes(root["CallResults"], options.CallResults);
        if (root["StoreProducts"] is JsonObject products)
        {
            foreach (var (pid, price) in products)
            {
                if (price is not null) options.StoreProducts[pid] = price.GetValue<string>();
            }
        }
        return options;
    }

    private static void ReadCodes(JsonNode? node, Dictionary<string, int> into)
    {
        if (node is not JsonObject codes) return;
        foreach (var (name, value) in codes)
        {
            if (value is not null) into[name] = value.GetValue<int>();
        }
    }
}
