using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Pastorio.Content.Packages;

namespace Pastorio.Engine.Tests.Assets;

/// <summary>
/// What an asset package declares is checked before it is unpacked: a small archive that inflates to far more
/// than the limits is refused without being inflated, and a cut or damaged file is recognised as unreadable.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AssetPackageLimitTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-limits-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A package whose one texture is 1.5 GB of zeros, deflated into about 1.5 MB.</summary>
    private string InflatingPackage()
    {
        var path = Path.Combine(_folder, "ui_inflating");
        using (var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create))
        {
            using (var manifest = new StreamWriter(zip.CreateEntry("manifest.json").Open()))
            {
                manifest.Write("""{"name":"ui_inflating","assets":[{"name":"bg","kind":"texture","file":"textures/bg.png"}]}""");
            }

            using var texture = zip.CreateEntry("textures/bg.png", CompressionLevel.Optimal).Open();
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 1536; i++) texture.Write(zeros);
        }

        return path;
    }

    [Fact]
    public void An_archive_of_one_and_a_half_megabytes_declaring_one_and_a_half_gigabytes_is_refused_without_inflating()
    {
        var path = InflatingPackage();
        Assert.InRange(new FileInfo(path).Length, 1 << 20, 2 << 20);

        using var log = new LogCapture();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var package = AssetPackage.Open(path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(package);
        Assert.True(allocated < 8 << 20, $"allocated {allocated} bytes");
        var line = Assert.Single(log.Lines);
        Assert.Contains("ui_inflating", line);
        Assert.Contains("textures/bg.png", line);
        Assert.Contains("1610612736", line);
        Assert.False(AssetPackage.IsReadable(path));
    }

    /// <summary>
    /// Packages of incompressible entries, each declaring more bytes than it holds but no more than deflate could
    /// give from its compressed bytes: only the limits of <see cref="PackageLimits"/> refuse them.
    /// </summary>
    public static TheoryData<string, int, int, long, string> DeclaredSizes => new()
    {
        { "one entry between the entry limit and the package limit", 1, 128 << 10, 100L << 20, "declares 104857600 bytes, over the limit of 67108864 for one entry" },
        { "entries each within the entry limit that together pass the package limit", 5, 64 << 10, 60L << 20, "declare more than the limit of 268435456 bytes for one package" },
    };

    [Theory]
    [MemberData(nameof(DeclaredSizes))]
    public void A_package_is_refused_by_its_declared_sizes_before_they_are_allocated(string what, int entries, int held, long declared, string reason)
    {
        var bytes = DeclaringPackage(entries, held, (uint)declared);

        using var log = new LogCapture();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var package = AssetPackage.FromBytes("ui_declaring", bytes);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(package);
        Assert.True(allocated < 8 << 20, $"{what}: allocated {allocated} bytes");
        var line = Assert.Single(log.Lines);
        Assert.True(line.Contains(reason, StringComparison.Ordinal), $"{what}: {line}");
        var path = Path.Combine(_folder, "ui_declaring");
        File.WriteAllBytes(path, bytes);
        Assert.False(AssetPackage.IsReadable(path), what);
    }

    /// <summary>A manifest and <paramref name="entries"/> texts of random bytes, whose directory records declare <paramref name="declared"/> bytes each.</summary>
    private static byte[] DeclaringPackage(int entries, int held, uint declared)
    {
        var random = new Random(85);
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var manifest = new StreamWriter(zip.CreateEntry("manifest.json").Open()))
            {
                manifest.Write("""{"name":"ui_declaring","assets":[]}""");
            }

            for (var i = 0; i < entries; i++)
            {
                var data = new byte[held];
                random.NextBytes(data);
                using var entry = zip.CreateEntry($"texts/t{i}.bin", CompressionLevel.Optimal).Open();
                entry.Write(data);
            }
        }

        var bytes = buffer.ToArray();
        // Each directory record but the manifest's: its uncompressed size. The directory starts where its end record says.
        var end = bytes.AsSpan().LastIndexOf("PK\u0005\u0006"u8);
        var at = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(end + 16));
        for (var i = 0; i <= entries; i++)
        {
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 28));
            if (Encoding.ASCII.GetString(bytes, at + 46, nameLength) != "manifest.json")
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at + 24), declared);
            at += 46 + nameLength + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 30)) + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 32));
        }

        return bytes;
    }

    [Fact]
    public void A_package_reads_until_it_is_cut_or_its_directory_is_damaged()
    {
        var path = Path.Combine(_folder, "ui_common");
        new AssetPackageWriter("ui_common").AddText("hello", new string('x', 5000)).AddTemplate("UIPopupAlert").Save(path);
        var whole = File.ReadAllBytes(path);
        Assert.True(AssetPackage.IsReadable(path));

        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        Assert.False(AssetPackage.IsReadable(path));

        var damaged = (byte[])whole.Clone();
        // The directory's record of the first entry loses its signature.
        damaged[damaged.AsSpan().IndexOf("PK\u0001\u0002"u8)] = 0;
        File.WriteAllBytes(path, damaged);
        Assert.False(AssetPackage.IsReadable(path));
        Assert.False(AssetPackage.IsReadable(Path.Combine(_folder, "missing")));
    }
}
