using System.Collections;
using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text;

namespace Pastorio.Platform.Services;

/// <summary>
/// Coupon codes from deep links: the coupon of a link is kept in the settings store (so it survives a
/// restart), a link arriving while the game runs restarts the session at the title screen, and after the
/// next successful login the coupon is posted to the coupon endpoint and forgotten, whatever the answer.
/// </summary>
public sealed class DeepLinkManager : SingletonMono<DeepLinkManager>
{
    public const string CouponPath = CouponAddress.Path;
    public const string AppID = "com.orvane.pastorio.razide3.vovudizo.google.global.android.common";
    public const string ContentType = "application/x-www-form-urlencoded;charset=utf-8";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
    private static HttpClient? _client;

    /// <summary>The coupon endpoint's form record; its fields are posted in this order.</summary>
    public sealed class PostData
    {
        public string lang = string.Empty;
        public string coupon = string.Empty;
        public string platform = "h";
        public string h = string.Empty;
        public string k = string.Empty;
        public string appid = AppID;
        public string did = string.Empty;
        public string etc = string.Empty;
        public long dummy;
    }

    public sealed class ServerInfo
    {
        public string server = string.Empty;
    }

    /// <summary>Sends the coupon posts through handler instead of the network (tests); null goes back to the network.</summary>
    internal static void UseHandler(HttpMessageHandler? handler)
    {
        _client = handler is null ? null : new HttpClient(handler, disposeHandler: false) { Timeout = Timeout };
    }

    /// <summary>Listens for links (once, however often it runs) and keeps the coupon of the link the program was started with.</summary>
    public void Init()
    {
        DeepLink.Activated -= OnDeepLinkActivate;
        DeepLink.Activated += OnDeepLinkActivate;
        if (!string.IsNullOrEmpty(Application.LaunchUrl)) ParsingDeepLinkCoupon(Application.LaunchUrl);
    }

    protected override void OnDestroy() => DeepLink.Activated -= OnDeepLinkActivate;

    /// <summary>
    /// Keeps the text after the link's first "?" (up to the next "?") as the coupon, replacing an earlier
    /// one, and saves at once. A link without a coupon there is not a coupon link: it changes nothing.
    /// Answers whether a coupon was kept.
    /// </summary>
    public bool ParsingDeepLinkCoupon(string url)
    {
        var coupon = GetCoupon(url);
        if (coupon.Length == 0)
        {
            Log.Info("A link without a coupon was ignored");
            return false;
        }
        PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.QuorvelCoupon, coupon, true);
        return true;
    }

    /// <summary>The coupon part of a link: after its first "?", up to the next "?" or the end; empty when there is none.</summary>
    public static string GetCoupon(string? url)
    {
        if (string.IsNullOrEmpty(url)) return string.Empty;
        var start = url.IndexOf('?', StringComparison.Ordinal);
        if (start < 0) return string.Empty;
        var end = url.IndexOf('?', start + 1);
        return end < 0 ? url[(start + 1)..] : url[(start + 1)..end];
    }

    /// <summary>
    /// A coupon link while the game runs: keep the coupon, leave the field for good when it is on show (as
    /// every way off the field does) and go back to the title, where the next login submits the coupon.
    /// </summary>
    public void OnDeepLinkActivate(string url)
    {
        if (!ParsingDeepLinkCoupon(url)) return;
        var scenes = IGameScenes.Current;
        scenes.LeaveFieldForGood(scenes.LoadTitle);
    }

    public void Clear() => PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.QuorvelCoupon, string.Empty, true);

    /// <summary>
    /// Posts the kept coupon with the player's platform ids, then forgets it at once; nothing without a coupon
    /// or without a usable endpoint. Answers the post, which ends once the endpoint has answered or the post
    /// failed (its outcome is only logged); a finished task when nothing was sent.
    /// </summary>
    public Task TryRequestServer()
    {
        var coupon = PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.QuorvelCoupon, string.Empty);
        if (string.IsNullOrEmpty(coupon)) return Task.CompletedTask;
        var lumo = CharInfo.Instance._Lumo;
        var data = new PostData
        {
            lang = (DeviceInfo.Instance?._Option.GetLanguage() ?? eLanguageType.en).ToString(),
            coupon = coupon,
            h = lumo.UniqueUserID ?? LumoLoginInfo.NoId,
            did = lumo.UniqueDeviceID ?? string.Empty,
            etc = GetDeepLinkServerInfo("global"),
            dummy = TimeHelper.GetTimeStamp(),
        };
        var address = GetCouponAddress(GameConfig.Current.CouponHost);
        var post = Task.CompletedTask;
        if (address is null) Log.Warning("No coupon endpoint is configured; the coupon is not sent");
        else post = PostAsync(address, CreateHttpPostData(data));
        Clear();
        return post;
    }

    /// <summary>
    /// The coupon endpoint on host (a plain host with an optional port): over https, or over plain http when
    /// the host is this machine's loopback, which may also be written with "http://" in front. None when the
    /// host is empty, not a plain host, or asks for plain http elsewhere.
    /// </summary>
    public static Uri? GetCouponAddress(string? host)
    {
        if (string.IsNullOrWhiteSpace(host)) return null;
        const string plain = "http://";
        var named = host.StartsWith(plain, StringComparison.OrdinalIgnoreCase) ? host[plain.Length..] : host;
        if (named.Length == 0 || named.IndexOfAny(['/', '?', '#', '@', '\\', ' ']) >= 0) return null;
        var loopback = LoopbackHost.IsLoopback(named);
        if (named.Length != host.Length && !loopback) return null;
        var scheme = loopback ? Uri.UriSchemeHttp : Uri.UriSchemeHttps;
        return Uri.TryCreate(scheme + "://" + named + CouponPath, UriKind.Absolute, out var address) && address.Scheme == scheme ? address : null;
    }

    public static string GetDeepLinkServerInfo(string server)
    {
        var info = new ServerInfo { server = server };
        using var stream = new MemoryStream();
        using (var writer = new System.Text.Json.Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(ServerInfo.server), info.server);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The endpoint's answer is not read: success, a refusal and a transport error look the same.</summary>
    public void OnRequestFinished(Uri request, HttpStatusCode? status, Exception? error)
    {
        if (error is not null) Log.Warning("The coupon post to " + request.Host + " failed: " + error.GetType().Name);
        else Log.Info("The coupon post was answered " + (int)(status ?? 0));
    }

    /// <summary>
    /// The form body of a record: each public field in declaration order as "name=value" ("name[]=value" per
    /// element of a list), joined by "&amp;", each name and value form-encoded (UTF-8 percent-encoding).
    /// </summary>
    public static string CreateHttpPostData(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var body = new StringBuilder();
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in fields)
        {
            var value = field.GetValue(record);
            if (value is IList list)
            {
                foreach (var element in list) Append(body, field.Name + "[]", element);
            }
            else Append(body, field.Name, value);
        }
        if (body.Length > 0) body.Length--;
        return body.ToString();
    }

    private static void Append(StringBuilder body, string name, object? value)
    {
        var text = value switch
        {
            null => string.Empty,
            string s => s,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
        body.Append(WebUtility.UrlEncode(name)).Append('=').Append(WebUtility.UrlEncode(text)).Append('&');
    }

    private async Task PostAsync(Uri address, string body)
    {
        HttpStatusCode? status = null;
        Exception? error = null;
        try
        {
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            content.Headers.TryAddWithoutValidation("Content-Type", ContentType);
            using var response = await Client().PostAsync(address, content).ConfigureAwait(false);
            status = response.StatusCode;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            error = ex;
        }
        MainThread.Post(() =>
        {
            if (this.IsAlive()) OnRequestFinished(address, status, error);
        });
    }

    private static HttpClient Client() => _client ??= new HttpClient { Timeout = Timeout };
}
