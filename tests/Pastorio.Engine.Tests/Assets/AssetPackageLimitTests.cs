using System.IO.Compression;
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
