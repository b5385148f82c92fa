using System.Text;
using System.Text.Json.Nodes;

namespace Pastorio.Modules;

/// <summary>
/// What every stand-in shares: its options, views, the platform device id, the loopback client of the
/// stand-in account platform, and the road of its answers (posted to a named object on a later frame).
/// </summary>
public sealed class StandInContext : IDisposable
{
    private const string DidKey = "PlatformStandIn.Did";
    private readonly HttpClient _http;

    public StandInContext(StandInOptions options, IStandInViews views, HttpMessageHandler? handler = null)
    {
        Options = options ?? throw new ArgumentNullException(nameof(options));
        Views = views ?? throw new ArgumentNullException(nameof(views));
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = TimeSpan.FromSeconds(10);
    }

    public StandInOptions Options { get; }

    public IStandInViews Views { get; }

    /// <summary>The platform device id: the configured one, else a generated id kept in the settings store.</summary>
    public string Did
    {
        get
        {
            if (Options.Did.Length > 0) return Options.Did;
            var did = Settings.GetString(DidKey);
            if (did.Length == 0)
            {
                did = Guid.NewGuid().ToString("N");
                Settings.SetString(DidKey, did);
                Settings.Save();
            }
            return did;
        }
    }

    /// <summary>Sends text to the object's method after the configured delay, never inside the call.</summary>
    public void Reply(string objectName, string method, string text)
    {
        var delay = Options.ReplyDelayMilliseconds;
        if (delay <= 0)
        {
            PhoneBridge.SendMessage(objectName, method, text);
            return;
        }
        _ = Task.Delay(delay).ContinueWith(_ => PhoneBridge.SendMessage(objectName, method, text), TaskScheduler.Default);
    }

    public void Reply(string objectName, string method, JsonObject reply) => Reply(objectName, method, reply.ToJsonString());

    /// <summary>Runs work on the main thread after the configured delay (on the next frame without one).</summary>
    public void After(Action work)
    {
        var delay = Options.ReplyDelayMilliseconds;
        if (delay <= 0)
        {
            MainThread.Post(work);
            return;
        }
        _ = Task.Delay(delay).ContinueWith(_ => MainThread.Post(work), TaskScheduler.Default);
    }

    /// <summary>Runs work on the main thread on a later frame (view answers, replies that need no server).</summary>
    public static void Later(Action work) => MainThread.Post(work);

    /// <summary>
    /// Posts body to an operation of the stand-in platform and hands its JSON reply to done on the main
    /// thread; an unreachable platform or unreadable reply answers {"error_code":2101}.
    /// </summary>
    public void Platform(string operation, JsonObject body, Action<JsonObject> done)
    {
        _ = PlatformAsync(operation, body).ContinueWith(t => MainThread.Post(() => done(t.Result)), TaskScheduler.Default);
    }

    private async Task<JsonObject> PlatformAsync(string operation, JsonObject body)
    {
        const int networkBadResponse = 2101;
        if (Options.PlatformAddress is null) return new JsonObject { ["error_code"] = networkBadResponse };
        try
        {
            using var content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
            using var response = await _http.PostAsync(new Uri(Options.PlatformAddress, operation), content).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (response.IsSuccessStatusCode && JsonNode.Parse(text) is JsonObject reply) return reply;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            Log.Warning("The stand-in account platform did not answer " + operation + ": " + ex.Message);
        }
        return new JsonObject { ["error_code"] = networkBadResponse };
    }

    public void Dispose() => _http.Dispose();
}
