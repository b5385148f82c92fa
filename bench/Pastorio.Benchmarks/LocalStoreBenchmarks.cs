using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>
/// Signed, state-changing requests against the local server (an animal moved to a new place, so every
/// request writes the player), with the state in a SQLite file in WAL mode against the same server with an
/// in-memory SQLite database; requests per second are one over the mean. The program's time-stamp tolerance
/// and replay check are on, as when a player runs it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LocalStoreBenchmarks
{
    private RunningLocalServer _server = null!;
    private HttpClient _http = null!;
    private string _folder = "";
    private Uri _address = null!;
    private int _userNo;
    private int _position;

    public enum StoreKind
    {
        InMemory,
        SqliteFile,
    }

    [Params(StoreKind.InMemory, StoreKind.SqliteFile)]
    public StoreKind Store { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("pastorio-bench-").FullName;
        _server = LocalServer.LocalServer.StartAsync(new LocalServerOptions
        {
            StartChat = false,
            RecordRequests = false,
            TimeStampTolerance = LocalServerOptions.ProgramTimeStampTolerance,
            DatabasePath = Store == StoreKind.SqliteFile ? Path.Combine(_folder, "bench.db") : null,
        }).GetAwaiter().GetResult();
        _http = new HttpClient(new SocketsHttpHandler { UseCookies = true, CookieContainer = new System.Net.CookieContainer() });
        string login = Post(new Request_Login { Zib_uid = "bench", Zib_sessionkey = "s", Zib_did = "d" }, eProtocol.Zib2LoginMember);
        _userNo = ProtocolJson.Deserialize<Response_Login>(login)!.MemberData!.UserNo;
        _address = _server.GetAddress(eProtocol.SetAnimalsPos);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Moves the first starter animal one step: a signed request whose change the server commits before it answers.</summary>
    [Benchmark]
    public int MoveAnAnimal()
    {
        _position++;
        var request = new Request_SetAnimalsPos { MapNo = 1, AnimalID = [1], PosX = [_position], PosY = [_position], Reverse = [] };
        return Post(request, eProtocol.SetAnimalsPos).Length;
    }

    private string Post(RequestParam record, eProtocol kind)
    {
        record.Protocol = kind;
        record.TimeStamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        record.TimeSignature = RequestSignature.Compute(_server.Keys.SignatureTemplate, _userNo, record.TimeStamp);
        using var content = new StringContent(Crypto.EncryptAES(FormBody.Create(record), _server.Keys.BodyKey));
        using HttpResponseMessage reply = _http.PostAsync(_address ?? _server.GetAddress(kind), content).GetAwaiter().GetResult();
        string json = Crypto.DecryptAES(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult(), _server.Keys.BodyKey);
        if (!json.Contains("\"Result\":\"Success\"", StringComparison.Ordinal)) throw new InvalidOperationException("refused: " + json);
        return json;
    }
}
