using System.Buffers;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Pastorio.Net;

/// <summary>The HTTP client side of the road: the POST, its headers, and its completion on the main thread.</summary>
public partial class HttpManager
{
    /// <summary>The overall time-out of a call (generous); running out is a transport failure like any other.</summary>
    public static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);

    /// <summary>Builds the POST of a call and hands it to the HTTP client.</summary>
    public void RequestServer(HttpRequestInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var request = new HttpRequestMessage(HttpMethod.Post, info._url);
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(info._data));
        request.Headers.TryAddWithoutValidation("User-Agent", "Mozilla/4.0 (compatible;)");
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded;charset=utf-8");
        request.Headers.TryAddWithoutValidation("ClientVersion", ConstValues.CustomValue._bundleVersion);
        string cookie = CreateCoookieHeader(info);
        if (cookie.Length > 0) request.Headers.TryAddWithoutValidation("Cookie", cookie);
        request.Content = content;
        _state = eNetState.Request;
        _ = SendAsync(info, request);
    }

    /// <summary>The HTTP client's completion, on the main thread: a response of any status, or a transport failure.</summary>
    public void OnRequestFinished(HttpRequestInfo info, bool finished, string? text, IReadOnlyList<Cookie>? cookies)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!this.IsAlive() || !ReferenceEquals(GetRequestInfo(), info)) return; // not the call in flight (the queue was reset meanwhile)
        if (finished && cookies is { Count: > 0 }) SaveCookie(cookies);
        _state = eNetState.Response;
        if (finished) OnSuccessReceive(text ?? string.Empty);
        else OnFailReceive();
    }

    private async Task SendAsync(HttpRequestInfo info, HttpRequestMessage request)
    {
        bool finished = false;
        string? text = null;
        List<Cookie>? cookies = null;
        try
        {
            using var timeout = new CancellationTokenSource(RequestTimeout);
            using (request)
            using (HttpResponseMessage response = await SharedClient.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false))
            {
                text = await ReadTextAsync(response.Content, timeout.Token).ConfigureAwait(false);
                cookies = ReadCookies(request.RequestUri!, response.Headers);
                finished = true;
            }
        }
#pragma warning disable CA1031 // every transport failure takes the same fatal path
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Warning("Request " + ProtocolNaming.GetName(info._protocol) + " failed in transport: " + ex.GetType().Name);
        }
        MainThread.Post(() => OnRequestFinished(info, finished, text, cookies));
    }

    /// <summary>The body as UTF-8 text, read through a pooled buffer so that only the text itself is allocated.</summary>
    private static async Task<string> ReadTextAsync(HttpContent content, CancellationToken cancellationToken)
    {
        long? declared = content.Headers.ContentLength;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(declared is > 0 and < 1 << 24 ? (int)declared.Value : 4096);
        int length = 0;
        try
        {
            using Stream stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            while (true)
            {
                if (length == buffer.Length)
                {
                    byte[] larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                int read = await stream.ReadAsync(buffer.AsMemory(length), cancellationToken).ConfigureAwait(false);
                if (read == 0) break;
                length += read;
            }
            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static List<Cookie>? ReadCookies(Uri uri, HttpResponseHeaders headers)
    {
        if (!headers.TryGetValues("Set-Cookie", out IEnumerable<string>? values)) return null;
        var jar = new CookieContainer();
        foreach (string value in values)
        {
            try
            {
                jar.SetCookies(uri, value);
            }
            catch (CookieException)
            {
                // a malformed cookie is dropped; the reply itself still counts
            }
        }
        var cookies = new List<Cookie>();
        foreach (Cookie cookie in jar.GetAllCookies()) cookies.Add(cookie);
        return cookies;
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30),
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
