/*
 * Feeds broken table data to the loader at three levels: the row stream, the zip package around it
 * and the Base64 text between them. Damaged and Package build the bytes, each starting from valid
 * data and changing one place, so a refusal can be traced to that change. The tests write them to
 * the data folder, load, and read the log lines that Capture has gathered in _warnings. That list
 * is cleared just before the load, so the single expected line belongs to it. Two tests also
 * measure allocation, and the last one checks which buffers return to the shared pool.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pastorio.Game.Tests.Data;

/// <summary>
/// Damaged table streams and data packages of the kinds that escaped the loader before: each is refused with
/// the loader's documented answer (no rows, one log line naming the file and what was wrong), before the
/// loader allocates what the damage declares.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BadInputTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly List<string> _warnings = [];

    public BadInputTests() => Log.MessageLogged += Capture;

    public void Dispose()
    {
        Log.MessageLogged -= Capture;
        _game.Dispose();
    }

    private void Capture(LogLevel level, string message)
    {
        // Lines containing "carry no member" are left out, so Assert.Single counts refusals only.
        if (level >= LogLevel.Warning && message.StartsWith("Table data:", StringComparison.Ordinal) && !message.Contains("carry no member", StringComparison.Ordinal))
        {
            // The log event is static and may be raised from tests on other threads, so adding to
            // the list needs the lock.
            lock (_warnings) _warnings.Add(message);
        }
    }

    private static readonly byte[] EndOfDirectory = [0x50, 0x4B, 0x05, 0x06];
    private static readonly byte[] DirectoryRecord = [0x50, 0x4B, 0x01, 0x02];

    private static byte[] Golden => HexFixture.Read("sound-two-rows.nrbf.txt");

    /// <summary>
    /// Gives -1 when the pattern is absent, so the patterns used below must occur in the golden
    /// stream.
    /// </summary>
    private static int Find(byte[] bytes, params byte[] pattern) => bytes.AsSpan().IndexOf(pattern);

    /// <summary>
    /// Returns a new array and leaves its input alone. When the insert and the removed part differ
    /// in length, positions behind the splice shift.
    /// </summary>
    private static byte[] Splice(byte[] bytes, int at, int remove, params byte[] insert) =>
        [.. bytes.AsSpan(0, at), .. insert, .. bytes.AsSpan(at + remove)];

    /// <summary>The golden two-row stream, damaged in one place each.</summary>
    public static TheoryData<string> StreamCases => new()
    {
        "negative string length",
        "member reference to no object",
        "_items that is a string",
        "array of 2^30 nulls",
        "root that is not a list",
    };

    private static byte[] Damaged(string damage)
    {
        var golden = Golden;
        // "_items -> object 3", the first member reference of the stream.
        var itemsReference = Find(golden, 0x09, 0x03, 0x00, 0x00, 0x00);
        // For the nulls case the outer position is found in the golden stream but used on the
        // already longer copy; this holds because the array header lies ahead of its null record.
        // The + 10 steps over record type (1), object id (4), array kind (1) and rank (4) to the
        // length, written little-endian as 0x40000000, which is 2^30. The length prefix of
        // "bgm_farm" is one byte, and its five-byte replacement carries 4 * 7 + 4 = 32 set bits,
        // which is -1.
        return damage switch
        {
            // The length prefix of "bgm_farm" becomes -1 in 7-bit encoding.
            "negative string length" => Splice(golden, Find(golden, "bgm_farm"u8.ToArray()) - 1, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F),
            "member reference to no object" => Splice(golden, itemsReference + 1, 1, 0x63),
            // "_items -> object 6": the string "bgm_farm" in place of the row array.
            "_items that is a string" => Splice(golden, itemsReference + 1, 1, 0x06),
            // The row array declares 2^30 entries, the two rows and then 2^30 - 2 nulls in one record.
            "array of 2^30 nulls" => Splice(
                Splice(golden, Find(golden, 0x0D, 0x02, 0x05), 2, 0x0E, 0xFE, 0xFF, 0xFF, 0x3F),
                Find(golden, 0x07, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01, 0x00, 0x00, 0x00) + 10, 4, 0x00, 0x00, 0x00, 0x40),
            // The root id names the first row instead of the list.
            "root that is not a list" => Splice(golden, 1, 1, 0x04),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    [Theory]
    [MemberData(nameof(StreamCases))]
    public void A_damaged_stream_is_refused_as_invalid_data_and_loads_as_no_rows_with_one_log_line(string damage)
    {
        var bytes = Damaged(damage);
        // Counts only this thread's allocations, so tests running in parallel don't disturb the
        // limit. An array of 2^30 references would take 8 GiB on a 64-bit runtime, far above the 1
        // MiB allowed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => Serializer.DecodeStream<DataForm.SoundData>(bytes));
        Assert.True(error is InvalidDataException, $"{damage}: {error?.GetType().Name ?? "no error"}: {error?.Message}");
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, $"{damage}: allocated {GC.GetAllocatedBytesForCurrentThread() - before} bytes");

        // The same bytes now go through the whole load path, where the exception must turn into an
        // empty result and one log line.
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = Convert.ToBase64String(bytes) });
        _warnings.Clear();
        Assert.Empty(Serializer.Load<DataForm.SoundData>("SoundData"));
        var line = Assert.Single(_warnings);
        Assert.Contains("'SoundData'", line);
        Assert.Contains(Serializer.GetPackagePath(Serializer.TablePackage), line);
    }

    /// <summary>A data package with the sample sound table deflated beside a stored one, damaged in its directory.</summary>
    public static TheoryData<string, uint> PackageCases => new()
    {
        { "directory size of 0xFFFFFFFF", 0xFFFFFFFF },
        { "entry declaring 0x7FFFFFFF bytes", 0x7FFFFFFF },
        { "entry declaring 0x40000000 bytes", 0x40000000 },
        { "entry declaring 64 MB and one byte", (64u << 20) + 1 },
    };

    /// <summary>
    /// With no damage the package comes back intact. A damage text starting with "directory"
    /// changes the end record; any other text changes the directory record of "SoundData".
    /// </summary>
    private static byte[] Package(string? damage = null, uint value = 0)
    {
        using var buffer = new MemoryStream();
        // The archive writes its directory when disposed, so this block must close before the
        // buffer is read; leaveOpen keeps the buffer usable after that.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, level) in new[] { ("SeedShop", CompressionLevel.NoCompression), ("SoundData", CompressionLevel.Optimal) })
            {
                // Disposed at the end of each pass, because an archive in create mode allows only
                // one open entry at a time.
                using var writer = new StreamWriter(archive.CreateEntry(name, level).Open());
                writer.Write(RowStreams.Base64Of(Enumerable.Range(1, 40).Select(n => new DataForm.SoundData { SoundNo = n, FileName = "clip" })));
            }
        }

        var bytes = buffer.ToArray();
        if (damage is null)
        {
            return bytes;
        }

        if (damage.StartsWith("directory", StringComparison.Ordinal))
        {
            // The end record is the last one in the file, hence LastIndexOf. The four bytes at
            // offset 12 hold the size of the directory.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.AsSpan().LastIndexOf(EndOfDirectory) + 12), value);
            return bytes;
        }

        // The directory record of "SoundData": its uncompressed size.
        var record = bytes.AsSpan().IndexOf(DirectoryRecord);
        // Walks the directory record by record. The name starts after 46 fixed bytes, and its
        // length is at offset 28.
        while (Encoding.ASCII.GetString(bytes, record + 46, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(record + 28))) != "SoundData")
        {
            // A record is 46 bytes plus name, extra field and comment, whose lengths are at
            // offsets 28, 30 and 32. For "SeedShop" without the last two that is 46 + 8 = 54 bytes
            // to the next record.
            record += 46 + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(record + 28)) + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(record + 30)) + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(record + 32));
        }

        // Only the uncompressed size in the directory is changed; the compressed data stays valid,
        // so the declared size is the sole damage.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(record + 24), value);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(PackageCases))]
    public void A_package_that_declares_impossible_sizes_is_refused_before_allocating_them(string damage, uint value)
    {
        Directory.CreateDirectory(DataFolders.DataFolder);
        File.WriteAllBytes(Serializer.GetPackagePath(Serializer.TablePackage), Package(damage, value));
        _warnings.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Empty(Serializer.Load<DataForm.SoundData>("SoundData"));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit of 8 MiB lies well below the smallest declared entry size, 64 MiB and one
        // byte, so allocating by the declared size would fail here.
        Assert.True(allocated < 8 << 20, $"{damage}: allocated {allocated} bytes");
        // Taken before GetTable, which does its own load and could log again.
        var line = Assert.Single(_warnings);
        Assert.Contains(Serializer.GetPackagePath(Serializer.TablePackage), line);
        Assert.Equal(0, DBTableData.GetTable<DataTable.SoundData>().Count());
        // GetTable returns an empty table after a failed load but doesn't register it, so the
        // count stays 0.
        Assert.Equal(0, DBTableData.Count());
    }

    [Fact]
    public void The_same_package_undamaged_reads_its_deflated_and_stored_tables()
    {
        Directory.CreateDirectory(DataFolders.DataFolder);
        File.WriteAllBytes(Serializer.GetPackagePath(Serializer.TablePackage), Package());

        // Both entries hold the same sound rows: "SeedShop" stored, "SoundData" deflated.
        Assert.Equal(40, Serializer.Load<DataForm.SoundData>("SeedShop").Count);
        Assert.Equal(40, DBTableData.GetTable<DataTable.SoundData>().Count());
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The first text fails as Base64; the second is valid Base64 whose bytes are not a table
    /// stream. Both must end the same way.
    /// </summary>
    [Theory]
    [InlineData("@@not base64@@")]
    [InlineData("AAECAwQFBgcICQ==")]
    public void A_table_that_is_not_base64_or_not_a_stream_gives_an_empty_unregistered_table_and_one_log_line(string text)
    {
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = text });
        _warnings.Clear();

        Assert.Equal(0, DBTableData.GetTable<DataTable.SoundData>().Count());
        Assert.Equal(0, DBTableData.Count());
        var line = Assert.Single(_warnings);
        Assert.Contains("'SoundData'", line);
        Assert.Contains(Serializer.GetPackagePath(Serializer.TablePackage), line);
    }

    [Fact]
    public void Only_small_buffers_go_back_to_the_shared_pool()
    {
        var large = PooledBytes.Rent(PooledBytes.MaxPooledLength * 8);
        var largeBuffer = large.Buffer;
        large.Dispose();
        // The shared pool tends to hand back the array just returned on the same thread for the
        // same size. Renting right after Dispose therefore shows whether the buffer went back: not
        // the large one here, but the 4096-byte one below.
        var next = ArrayPool<byte>.Shared.Rent(largeBuffer.Length);
        Assert.NotSame(largeBuffer, next);
        ArrayPool<byte>.Shared.Return(next);

        var small = PooledBytes.Rent(4096);
        var smallBuffer = small.Buffer;
        small.Dispose();
        var again = ArrayPool<byte>.Shared.Rent(4096);
        Assert.Same(smallBuffer, again);
        ArrayPool<byte>.Shared.Return(again);
    }
}
