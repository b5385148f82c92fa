using BenchmarkDotNet.Attributes;
using Pastorio.Content.Art;
using Pastorio.Content.Building;

namespace Pastorio.Benchmarks;

/// <summary>
/// The content builder on the repository's content: the tables and texts alone, and the sample art
/// (pictures read, frames composed, ground tiles generated, packages written). The desktop program
/// builds the art at a start only while one of its packages is missing from the data folder.
/// </summary>
[MemoryDiagnoser]
public class ContentBuildBenchmarks
{
    private string _content = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder found.");
        _folder = Path.Combine(Path.GetTempPath(), "pastorio-content-bench-" + Environment.ProcessId);
        var art = SampleArt.Load(_content)!.WritePackages(_folder);
        var bytes = art.Sum(name => new FileInfo(Path.Combine(_folder, name)).Length);
        Console.WriteLine($"// {art.Count} art packages, {bytes / 1024} KiB: {string.Join(", ", art.Select(n => $"{n} {new FileInfo(Path.Combine(_folder, n)).Length / 1024} KiB"))}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int TablesAndTexts() => ContentBuilder.Build(_content, Path.Combine(_folder, "data"), Path.Combine(_folder, "resources"), writeArt: false).Tables.Count;

    [Benchmark]
    public int SampleArtPackages() => SampleArt.Load(_content)!.WritePackages(Path.Combine(_folder, "art")).Count;
}
