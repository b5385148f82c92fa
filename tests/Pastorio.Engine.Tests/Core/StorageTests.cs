namespace Pastorio.Engine.Tests.Core;

public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastorio-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    [Fact]
    public void Settings_round_trip_by_type()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("Sound_bgm_dev", 3);
        store.SetFloat("Volume", 0.25f);
        store.SetString("Guest", "ab\"c\u00e9\ud55c");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        store.Save();

        var again = new SettingsStore(SettingsPath);
        Assert.Equal(3, again.GetInt("Sound_bgm_dev"));
        Assert.Equal(0.25f, again.GetFloat("Volume"));
        Assert.Equal("ab\"c\u00e9\ud55c", again.GetString("Guest"));
        Assert.False(again.HasKey("Gone"));
        // A key read as another type answers the default.
        Assert.Equal(-1, again.GetInt("Guest", -1));
        Assert.Equal("none", again.GetString("Missing", "none"));
    }

    [Fact]
    public void A_crash_mid_write_leaves_the_old_file_whole()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("Level", 1);
        store.Save();
        var before = File.ReadAllBytes(SettingsPath);

        store.SetInt("Level", 2);
        store.BeforeCommit = () => throw new IOException("power cut");
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.Single(Directory.GetFiles(_folder));
        store.BeforeCommit = null;
        store.Save();
        Assert.Equal(2, new SettingsStore(SettingsPath).GetInt("Level"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("")]
    public void A_corrupt_settings_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var warnings = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Add(text);
        }
        Log.MessageLogged += OnLog;
        SettingsStore store;
        try
        {
            store = new SettingsStore(SettingsPath);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(SettingsPath));
        Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Contains(warnings, w => w.Contains("Settings file was unreadable"));
    }

    [Fact]
    public async Task A_failed_download_leaves_no_partial_file_and_keeps_the_old_one()
    {
        var target = Path.Combine(_folder, "pack.bytes");
        File.WriteAllText(target, "old");
        using var client = new HttpClient(new BrokenBodyHandler());
        await Assert.ThrowsAnyAsync<IOException>(() => FileDownloader.DownloadAsync(new Uri("http://127.0.0.1/pack"), target, client: client));
        Assert.Equal("old", File.ReadAllText(target));
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public async Task A_complete_download_replaces_the_file_and_reports_progress()
    {
        var target = Path.Combine(_folder, "pack.bytes");
        var seen = new List<double>();
        using var client = new HttpClient(new FixedBodyHandler(new byte[200_000]));
        await FileDownloader.DownloadAsync(new Uri("http://127.0.0.1/pack"), target, new SyncProgress(seen), client: client);
        Assert.Equal(200_000, new FileInfo(target).Length);
        Assert.Equal(1.0, seen[^1]);
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void Atomic_write_replaces_content()
    {
        var path = Path.Combine(_folder, "save.dat");
        AtomicFile.WriteAllText(path, "one");
        AtomicFile.WriteAllText(path, "two");
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(_folder));
    }

    private sealed class SyncProgress(List<double> seen) : IProgress<double>
    {
        public void Report(double value) => seen.Add(value);
    }

    private sealed class FixedBodyHandler(byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
    }

    /// <summary>Promises 1000 bytes and breaks off after 10.</summary>
    private sealed class BrokenBodyHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var content = new StreamContent(new BreakingStream());
            content.Headers.ContentLength = 1000;
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = content });
        }
    }

    private sealed class BreakingStream : Stream
    {
        private int _sent;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => _sent; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (_sent >= 10) throw new IOException("connection reset");
            _sent += 10;
            return 10;
        }
    }
}
