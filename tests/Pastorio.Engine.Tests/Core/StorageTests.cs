/*
 * Pins that settings, atomic writes, copies and downloads either replace a file whole or leave the
 * old one as it was. Each test instance works in its own temp folder, made in the constructor and
 * deleted in Dispose, and needs no engine host. Counting the files in that folder is the recurring
 * check that no temporary file stays behind. Downloads go through HttpClient with handlers that
 * answer in memory, so no network is used.
 */
namespace Pastorio.Engine.Tests.Core;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps tests that run at the same time out of each other's files.
    /// </summary>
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
        // A quote and two non-ASCII characters check both escaping and encoding on the way to disk
        // and back.
        store.SetString("Guest", "ab\"c\u00e9\ud55c");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        store.Save();

        // A second store on the same path has to read from the file, so the values cannot come
        // from the first store's memory.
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
        // Throws after the new content has been prepared but before it takes the old file's place.
        // Save does not pass the exception on, so the checks below can run.
        store.BeforeCommit = () => throw new IOException("power cut");
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        // One file means that the temporary file of the failed save was removed as well.
        Assert.Single(Directory.GetFiles(_folder));
        store.BeforeCommit = null;
        // The failed save kept the value 2 in memory, so saving again is enough to write it.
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
        // Listening must start before the constructor call, since that is where the file is read
        // and the warning logged.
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
        // The bad file is moved, not copied: its path is free again and the content survives under
        // the corrupt name.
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
        // ThrowsAny also accepts types derived from IOException, which HttpClient may wrap around
        // a broken body.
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
        // Reports are fractions of the whole, and the last one must be exactly 1.
        Assert.Equal(1.0, seen[^1]);
        Assert.Single(Directory.GetFiles(_folder));
    }

    public static TheoryData<string, long?, string?, bool> Expectations()
    {
        var body = Body();
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body));
        // Hashing all but the first byte gives a well-formed hash that cannot match, unlike the
        // malformed text in the last row.
        var other = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body.AsSpan(1)));
        return new()
        {
            { "the listed size and hash", body.Length, hash, true },
            { "the hash in capitals", body.Length, hash.ToUpperInvariant(), true },
            { "the listed size alone", body.Length, null, true },
            { "nothing listed", null, null, true },
            { "one byte more listed", body.Length + 1, hash, false },
            { "one byte fewer listed", body.Length - 1, null, false },
            { "another hash", body.Length, other, false },
            { "a hash that is not one", null, "not-a-hash", false },
        };
    }

    /// <summary>
    /// The cast keeps the low eight bits, so i = 37 gives 259 and is stored as 3. Neighbouring
    /// bytes differ, unlike in an all-zero body.
    /// </summary>
    private static byte[] Body() => Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7)).ToArray();

    [Theory]
    [MemberData(nameof(Expectations))]
    public async Task A_download_is_kept_only_when_it_is_what_was_listed(string listed, long? length, string? hash, bool kept)
    {
        var target = Path.Combine(_folder, "pack.bytes");
        File.WriteAllText(target, "old");
        var body = Body();
        using var client = new HttpClient(new FixedBodyHandler(body));

        var download = FileDownloader.DownloadAsync(new Uri("http://127.0.0.1/pack"), target, new DownloadExpectation(length, hash), client: client);

        // Catches the outcome as a value, so one test body can judge both kept and refused
        // downloads and name the row in its message.
        var error = await Record.ExceptionAsync(() => download);
        if (kept)
        {
            Assert.True(error is null, $"{listed}: {error}");
            Assert.Equal(body, File.ReadAllBytes(target));
        }
        else
        {
            // A mismatch is reported as InvalidDataException, which in .NET does not derive from
            // IOException; a caller that handles broken transfers must catch it separately.
            Assert.True(error is InvalidDataException, $"{listed}: {error?.GetType().Name ?? "kept"}");
            Assert.Equal("old", File.ReadAllText(target));
        }
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData(".settings.json.0123456789abcdef0123456789abcdef.tmp", true)]
    [InlineData(".dbdata.0123456789abcdef0123456789abcdef.part", true)]
    [InlineData(".a.b.0123456789abcdef0123456789abcdef.part", true)]
    [InlineData("settings.json.0123456789abcdef0123456789abcdef.tmp", false)]
    [InlineData(".dbdata.0123456789ABCDEF0123456789ABCDEF.part", false)]
    [InlineData(".dbdata.0123456789abcdef0123456789abcde.part", false)]
    [InlineData("..0123456789abcdef0123456789abcdef.tmp", false)]
    [InlineData(".dbdata.0123456789abcdef0123456789abcdef.tmp.bak", false)]
    [InlineData(".dbdata.part", false)]
    [InlineData("dbdata", false)]
    public void Leftovers_are_known_by_the_writers_own_names(string name, bool leftover) => Assert.Equal(leftover, AtomicFile.IsLeftover(name));

    [Fact]
    public void Removing_leftovers_takes_only_matching_files_directly_in_the_folder()
    {
        var leftover = Path.Combine(_folder, ".save.dat.0123456789abcdef0123456789abcdef.tmp");
        // Matches by name but lies one folder deeper, so it shows that the removal does not
        // descend.
        var nested = Path.Combine(_folder, "sub", ".save.dat.0123456789abcdef0123456789abcdef.tmp");
        var other = Path.Combine(_folder, "save.dat.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(nested)!);
        foreach (var file in new[] { leftover, nested, other }) File.WriteAllText(file, "x");

        Assert.Equal(1, AtomicFile.RemoveLeftovers(_folder));

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(nested));
        Assert.True(File.Exists(other));
        // A folder that does not exist counts as having nothing to remove and raises no error.
        Assert.Equal(0, AtomicFile.RemoveLeftovers(Path.Combine(_folder, "missing")));
    }

    [Fact]
    public async Task A_copy_replaces_the_target_whole_and_a_failed_one_leaves_it()
    {
        var source = Path.Combine(_folder, "source");
        var target = Path.Combine(_folder, "target");
        File.WriteAllBytes(source, Body());
        File.WriteAllText(target, "old");

        // The failing copy goes first, while the target still holds the old text that must survive
        // it.
        await Assert.ThrowsAnyAsync<IOException>(() => AtomicFile.CopyAsync(Path.Combine(_folder, "missing"), target));
        Assert.Equal("old", File.ReadAllText(target));

        await AtomicFile.CopyAsync(source, target);
        Assert.Equal(Body(), File.ReadAllBytes(target));
        // Just source and target remain, so neither the failed nor the finished copy left a
        // temporary file.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void Atomic_write_replaces_content()
    {
        var path = Path.Combine(_folder, "save.dat");
        AtomicFile.WriteAllText(path, "one");
        // The second write meets an existing file, so it exercises replacement and not only
        // creation.
        AtomicFile.WriteAllText(path, "two");
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(_folder));
    }

    /// <summary>
    /// Records each value inside the Report call. Progress&lt;T&gt; would post its callbacks, and
    /// the last one could arrive after the assertions.
    /// </summary>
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
            // The stream cannot seek, so its length cannot be worked out; setting the header makes
            // the body look 990 bytes short when it breaks.
            content.Headers.ContentLength = 1000;
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = content });
        }
    }

    /// <summary>
    /// Overriding the synchronous Read is enough, because the base class's asynchronous reads fall
    /// back to it.
    /// </summary>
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
            // The first read delivers 10 bytes and the second throws, so the failure comes in
            // mid-body and not at the start.
            if (_sent >= 10) throw new IOException("connection reset");
            _sent += 10;
            // Reports 10 bytes without writing to the buffer, as their content does not matter
            // here. The caller must ask for at least 10.
            return 10;
        }
    }
}
