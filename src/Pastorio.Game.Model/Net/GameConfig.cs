using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pastorio.Net;

/// <summary>
/// The deployment settings of the client: the game server's host (both base addresses share it), whether
/// the secure base uses TLS, the three secrets shared with the servers (the body key, the chat key and
/// the signature template), the game-master account ids and the key of the encrypted local files. Read
/// from a JSON file beside the program, overridden on the command line. The secrets are never written by
/// <see cref="ToString"/> nor logged.
/// </summary>
public sealed class GameConfig
{
    /// <summary>The configuration file's name beside the program.</summary>
    public const string FileName = "pastorio.config.json";

    private const string AddressPath = "/zelto/iphone/";

    /// <summary>The settings in force; the program sets them at start, tests set their own.</summary>
    public static GameConfig Current { get; set; } = new();

    /// <summary>The game server's host, with an optional port ("127.0.0.1:5080"); empty when none is configured.</summary>
    public string ServerHost { get; set; } = string.Empty;

    /// <summary>True: the secure base address uses https. A loopback server without a certificate sets false.</summary>
    public bool SecureTransport { get; set; } = true;

    /// <summary>The AES key of request bodies and replies: 16 printable ASCII characters.</summary>
    public string BodyKey { get; set; } = string.Empty;

    /// <summary>The AES key of chat bodies: 16 printable ASCII characters.</summary>
    public string ChatKey { get; set; } = string.Empty;

    /// <summary>The signature template: 9 characters, "{0}", "{1}", 9 characters.</summary>
    public string SignatureTemplate { get; set; } = string.Empty;

    /// <summary>The coupon endpoint's host, with an optional port; reached over https, a loopback host over plain http. Empty: coupons are not sent.</summary>
    public string CouponHost { get; set; } = string.Empty;

    /// <summary>The advertising network's rewarded-unit identifier (also the SDK's application id).</summary>
    public string AdvertUnitId { get; set; } = string.Empty;

    /// <summary>The offerwall SDK's app key.</summary>
    public string OfferwallAppKey { get; set; } = string.Empty;

    /// <summary>The platform account id of the maker's game-master account, whose lines show its name.</summary>
    public string GameMasterAccountId { get; set; } = string.Empty;

    /// <summary>The platform account id of the partner's game-master account.</summary>
    public string PartnerAccountId { get; set; } = string.Empty;

    /// <summary>Shows the frame-rate screen (frame time, frames per second, language) in every scene.</summary>
    public bool ShowFps { get; set; }

    /// <summary>The AES-256 key of the encrypted local files: 32 printable ASCII characters, the same for every install.</summary>
    public string SaveFileKey { get; set; } = string.Empty;

    /// <summary>
    /// The error numbers of a refused receipt check (ReceiptInAppVerify) that say the receipt can never be
    /// credited: the store transaction is then finished. Any other refusal leaves the transaction open for
    /// the next restore check. The local server's numbers: 401, a receipt never issued; 403, one credited before.
    /// </summary>
    public int[] NeverCreditableReceiptErrors { get; set; } = [401, 403];

    /// <summary>The refund-policy web page shown for the Japanese language (a page of the game operator); empty: none.</summary>
    public string RefundPolicyAddressJA { get; set; } = string.Empty;

    [JsonIgnore]
    public bool HasServer => !string.IsNullOrWhiteSpace(ServerHost);

    /// <summary>"http://" + host + "/zelto/iphone/".</summary>
    [JsonIgnore]
    public string ServerUrl => "http://" + ServerHost + AddressPath;

    /// <summary>"https://" + host + "/zelto/iphone/" (http when <see cref="SecureTransport"/> is off).</summary>
    [JsonIgnore]
    public string SecureServerUrl => (SecureTransport ? "https://" : "http://") + ServerHost + AddressPath;

    /// <summary>
    /// Reads <see cref="FileName"/> from <paramref name="directory"/> (when present), then applies the
    /// command-line options: --server-host, --secure-transport, --body-key, --chat-key, --signature-template,
    /// --coupon-host, --game-master-account, --partner-account, --save-file-key (as "--name=value" or
    /// "--name value"), and --config for another file.
    /// </summary>
    public static GameConfig Load(string? directory, IReadOnlyList<string>? args)
    {
        args ??= [];
        string? file = FindOption(args, "config") ?? (directory == null ? null : Path.Combine(directory, FileName));
        GameConfig config = file != null && File.Exists(file) ? Parse(File.ReadAllText(file, Encoding.UTF8)) : new GameConfig();
        config.ApplyArguments(args);
        return config;
    }

    /// <summary>Reads a configuration text; a malformed file throws <see cref="JsonException"/>.</summary>
    public static GameConfig Parse(string json) =>
        JsonSerializer.Deserialize(json, GameConfigJsonContext.Default.GameConfig) ?? new GameConfig();

    public void ApplyArguments(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (FindOption(args, "server-host") is { } host) ServerHost = host;
        if (FindOption(args, "secure-transport") is { } secure) SecureTransport = !string.Equals(secure, "false", StringComparison.OrdinalIgnoreCase) && secure != "0";
        if (FindOption(args, "body-key") is { } bodyKey) BodyKey = bodyKey;
        if (FindOption(args, "chat-key") is { } chatKey) ChatKey = chatKey;
        if (FindOption(args, "signature-template") is { } template) SignatureTemplate = template;
        if (FindOption(args, "coupon-host") is { } couponHost) CouponHost = couponHost;
        if (FindOption(args, "game-master-account") is { } gameMaster) GameMasterAccountId = gameMaster;
        if (FindOption(args, "partner-account") is { } partner) PartnerAccountId = partner;
        if (FindOption(args, "save-file-key") is { } saveFileKey) SaveFileKey = saveFileKey;
    }

    /// <summary>The problems that make the configuration unusable for a server connection; empty when none.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        if (!HasServer) problems.Add("no server host");
        if (!IsKey(BodyKey)) problems.Add("the body key must be 16 printable ASCII characters");
        if (!IsKey(ChatKey)) problems.Add("the chat key must be 16 printable ASCII characters");
        if (SignatureTemplate.Length != 24 || SignatureTemplate.IndexOf("{0}{1}", StringComparison.Ordinal) != 9)
            problems.Add("the signature template must be 9 characters, {0}{1}, 9 characters");
        return problems;
    }

    /// <summary>The host only: the secrets never appear in text.</summary>
    public override string ToString() => $"GameConfig(host={ServerHost}, secure={SecureTransport})";

    private static bool IsKey(string key)
    {
        if (key.Length != 16) return false;
        foreach (char c in key)
            if (c < 0x20 || c > 0x7E) return false;
        return true;
    }

    private static string? FindOption(IReadOnlyList<string> args, string name)
    {
        string flag = "--" + name;
        string? found = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg.StartsWith(flag + "=", StringComparison.Ordinal)) found = arg[(flag.Length + 1)..];
            else if (arg == flag && i + 1 < args.Count) found = args[++i];
        }
        return found;
    }
}
