using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using Pastorio.Desktop;

namespace Pastorio.Benchmarks;

/// <summary>
/// One request over the whole road on loopback (queue, body, signature, encryption, post, decryption,
/// reading the member data), against a bare HttpClient post of the same bytes to the same server.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RequestRoadBenchmarks
{
    private EngineHost _host = null!;
    private RunningLocalServer _server = null!;
    private HttpClient _bare = null!;
    private byte[] _bareBody = null!;
    private Uri _address = null!;
    private string _cookie = "";
    private bool _done;
    private Action<string> _onReceive = null!;
    private Action<Response_GetMemberData?> _onReply = null!;
    private readonly Request_GetMemberData _request = new() { Protocol = eProtocol.GetMemberData };
    private string _cannedReply = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        _server = LocalServer.LocalServer.StartAsync(new LocalServerOptions { RecordRequests = false }).GetAwaiter().GetResult();
        GameConfig.Current = ServerChoice.ForLocalServer(_server);
        HttpManager http = HttpManager.Instance!;
        http.Request(new Request_Login { Protocol = eProtocol.Zib2LoginMember, Zib_uid = "bench", Zib_sessionkey = "s" }, text =>
        {
            CharInfo.Instance.UpdateCharInfo(Utils.ParsingToData<Response_Login>(text)!.MemberData);
            _done = true;
        });
        Pump();
        _onReceive = text =>
        {
            CharInfo.Instance.UpdateCharInfo(Utils.ParsingToData<Response_GetMemberData>(text)!.MemberData);
            _done = true;
        };
        _onReply = reply =>
        {
            CharInfo.Instance.UpdateCharInfo(reply!.MemberData);
            _done = true;
        };

        // The same encrypted body the road sends, posted bare with the session cookie.
        http.SetTimeStamp(_request);
        _bareBody = System.Text.Encoding.ASCII.GetBytes(Crypto.EncryptAES(FormBody.Create(_request), _server.Keys.BodyKey));
        _address = _server.GetAddress(eProtocol.GetMemberData);
        _cookie = http.CreateCoookieHeader(new HttpRequestInfo(_address.ToString(), "", null, false));
        _bare = new HttpClient(new SocketsHttpHandler { UseCookies = false });
        _cannedReply = System.Text.Encoding.UTF8.GetString(PostBare());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareHttpClientPost() => PostBare().Length;

    /// <summary>The bare post awaited on the thread pool and handed to the main thread, as the road's completion is.</summary>
    [Benchmark]
    public int BarePostThroughTheFrameLoop()
    {
        int length = 0;
        _done = false;
        _ = Task.Run(async () =>
        {
            using var request = BareRequest();
            using HttpResponseMessage response = await _bare.SendAsync(request).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            MainThread.Post(() =>
            {
                length = body.Length;
                _done = true;
            });
        });
        while (!_done) _host.Step(1f / 60f);
        return length;
    }

    /// <summary>The road's own work without the network: stamp, sign, body, encrypt, then check and read a reply.</summary>
    [Benchmark]
    public long RoadWorkWithoutNetwork()
    {
        HttpManager http = HttpManager.Instance!;
        http.SetTimeStamp(_request);
        string data = Crypto.EncryptAES(http.CreateHttpPostData(_request), GameConfig.Current.BodyKey);
        CharInfo.Instance.UpdateCharInfo(Utils.ParsingToData<Response_GetMemberData>(_cannedReply)!.MemberData);
        return data.Length + CharInfo.Instance._Goods.Gold;
    }

    private HttpRequestMessage BareRequest()
    {
        var request = new HttpRequestMessage(HttpMethod.Post, _address) { Content = new ByteArrayContent(_bareBody) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        request.Headers.TryAddWithoutValidation("Cookie", _cookie);
        return request;
    }

    private byte[] PostBare()
    {
        using HttpRequestMessage request = BareRequest();
        using HttpResponseMessage response = _bare.Send(request);
        return response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }

    [Benchmark]
    public long RoadRoundTrip()
    {
        HttpManager.Instance!.Request(_request, _onReceive);
        Pump();
        return CharInfo.Instance._Goods.Gold;
    }

    /// <summary><see cref="RoadRoundTrip"/> through the typed form: the road reads the reply before the handler gets it.</summary>
    [Benchmark]
    public long TypedRoadRoundTrip()
    {
        HttpManager.Instance!.Request(_request, _onReply);
        Pump();
        return CharInfo.Instance._Goods.Gold;
    }

    private void Pump()
    {
        _done = false;
        while (!_done) _host.Step(1f / 60f);
    }
}
