using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Pastorio.Protocol;
using Xunit.Abstractions;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>
/// The server run alone, as a child process, is killed at random moments (from a fixed seed) in the middle
/// of a run of purchases; started again on its data folder, it holds the state after a whole number of
/// purchases: every one answered, and the one in flight wholly or not at all.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 4;
    private const int MaxPurchasesPerRun = 60;

    /// <summary>The purchases alternate between two seeds of different prices, so a charge without its planting shows.</summary>
    private static readonly (int SeedNo, int Price)[] Purchases = [(33101, 10), (33102, 30)];

    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_kill_during_purchases_never_leaves_a_purchase_half_applied()
    {
        var random = new Random(24);
        int answered = 0;
        long startGold = -1;
        for (int run = 0; run <= Kills; run++)
        {
            using ServerProcess server = await ServerProcess.StartAsync(_folder);
            using var client = await server.LoginAsync("buyer");
            (long gold, int seedNo) = await client.GoldAndField3Async();
            if (startGold < 0) startGold = gold;

            // the state is that of a whole number of purchases: all answered ones, and maybe the one in flight
            int done = PurchasesIn(startGold - gold);
            output.WriteLine($"run {run}: {done} purchases held, {answered} were answered");
            Assert.True(done == answered || done == answered + 1, $"run {run}: {done} purchases held, {answered} were answered");
            Assert.Equal(done == 0 ? 0 : Purchases[(done - 1) % 2].SeedNo, seedNo);
            answered = done;
            if (run == Kills) break;

            // One purchase is answered before the kill is armed, so that a slow machine still buys
            // something in every run; the kill then lands at a random moment among the next ones.
            Assert.True(await client.TryBuySeedAsync(Purchases[answered % 2].SeedNo), $"run {run}: the first purchase failed");
            answered++;
            using var kill = new CancellationTokenSource(TimeSpan.FromMilliseconds(random.Next(10, 60)));
            kill.Token.Register(server.Kill);
            for (int i = 1; i < MaxPurchasesPerRun && !kill.IsCancellationRequested; i++)
            {
                (int seed, _) = Purchases[answered % 2];
                if (!await client.TryBuySeedAsync(seed)) break; // the server died under the request
                answered++;
            }
            server.Kill();
        }
    }

    /// <summary>How many purchases of the alternating run cost that much gold in all; -1 when none does.</summary>
    private static int PurchasesIn(long spent)
    {
        long total = 0;
        for (int n = 0; ; n++)
        {
            if (total == spent) return n;
            if (total > spent) return -1;
            total += Purchases[n % 2].Price;
        }
    }

    /// <summary>The local server program in a process of its own, with the client configuration it writes.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process _process;

        private ServerProcess(Process process, JsonElement config)
        {
            _process = process;
            Host = config.GetProperty("ServerHost").GetString()!;
            BodyKey = config.GetProperty("BodyKey").GetString()!;
            SignatureTemplate = config.GetProperty("SignatureTemplate").GetString()!;
        }

        public string Host { get; }

        public string BodyKey { get; }

        public string SignatureTemplate { get; }

        public static async Task<ServerProcess> StartAsync(string dataFolder)
        {
            string config = Path.Combine(dataFolder, "client.json");
            if (File.Exists(config)) File.Delete(config);
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Pastorio.LocalServer.dll"), "--data", dataFolder, "--client-config", config })
                start.ArgumentList.Add(arg);
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            var output = new StringBuilder();
            var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            process.OutputDataReceived += (_, e) =>
            {
                lock (output) output.AppendLine(e.Data);
                if (e.Data?.StartsWith("Client configuration written to ", StringComparison.Ordinal) == true) written.TrySetResult();
            };
            process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
            process.Exited += (_, _) => written.TrySetException(new InvalidOperationException("the server exited"));
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            try
            {
                await written.Task.WaitAsync(TimeSpan.FromSeconds(60));
            }
            catch (Exception ex) when (ex is TimeoutException or InvalidOperationException)
            {
                try
                {
                    process.Kill();
                }
                catch (InvalidOperationException)
                {
                    // it has gone already
                }
                lock (output) Assert.Fail("the server did not start (" + ex.Message + "): " + output);
            }
            using var document = JsonDocument.Parse(await File.ReadAllTextAsync(config));
            return new ServerProcess(process, document.RootElement.Clone());
        }

        /// <summary>Signs the account in at the stand-in platform, then logs in to the game with its session key.</summary>
        public async Task<GameClient> LoginAsync(string account)
        {
            var client = new GameClient(this);
            using HttpResponseMessage auth = await client.Http.PostAsJsonAsync(new Uri("http://" + Host + "/platform/auth"), new { account, secret = account + " secret" });
            JsonElement session = JsonDocument.Parse(await auth.Content.ReadAsStringAsync()).RootElement;
            JsonElement login = await client.CallAsync(new Request_Login
            {
                Zib_uid = session.GetProperty("uid").GetString(),
                Zib_sessionkey = session.GetProperty("sessionkey").GetString(),
                Zib_did = "device",
            }, eProtocol.Zib2LoginMember);
            client.UserNo = login.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
            return client;
        }

        public void Kill()
        {
            try
            {
                _process.Kill();
            }
            catch (InvalidOperationException)
            {
                // it has gone already
            }
        }

        public void Dispose()
        {
            Kill();
            _process.WaitForExit();
            _process.Dispose();
        }
    }

    private sealed class GameClient(ServerProcess server) : IDisposable
    {
        public HttpClient Http { get; } = new(new HttpClientHandler { CookieContainer = new CookieContainer() });

        public int UserNo { get; set; }

        public async Task<JsonElement> CallAsync(RequestParam record, eProtocol kind)
        {
            record.Protocol = kind;
            record.TimeStamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            record.TimeSignature = RequestSignature.Compute(server.SignatureTemplate, UserNo, record.TimeStamp);
            using var content = new StringContent(Crypto.EncryptAES(FormBody.Create(record), server.BodyKey), Encoding.UTF8);
            using HttpResponseMessage reply = await Http.PostAsync(new Uri("http://" + server.Host + "/zelto/iphone/" + ProtocolNaming.GetName(kind) + ".php"), content);
            string json = Crypto.DecryptAES((await reply.Content.ReadAsStringAsync()).Trim('\uFEFF'), server.BodyKey);
            JsonElement root = JsonDocument.Parse(json).RootElement.Clone();
            Assert.True(root.GetProperty("Result").GetString() == "Success", ProtocolNaming.GetName(kind) + " was refused: " + json);
            return root;
        }

        /// <summary>Plants field 3; false when the server went away before it answered.</summary>
        public async Task<bool> TryBuySeedAsync(int seedNo)
        {
            try
            {
                await CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3], SeedNo_List = [seedNo] }, eProtocol.BuySeeds);
                return true;
            }
            catch (HttpRequestException)
            {
                return false;
            }
        }

        public async Task<(long Gold, int SeedNo)> GoldAndField3Async()
        {
            JsonElement member = (await CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData)).GetProperty("MemberData");
            JsonElement farms = (await CallAsync(new Request_GetFarms { UserNo = UserNo, MapNo = 1 }, eProtocol.GetFarms)).GetProperty("Farms");
            int seedNo = farms.EnumerateArray().Single(f => f.GetProperty("BuildingID").GetInt32() == 3).GetProperty("SeedNo").GetInt32();
            return (member.GetProperty("Gold").GetInt64(), seedNo);
        }

        public void Dispose() => Http.Dispose();
    }
}
