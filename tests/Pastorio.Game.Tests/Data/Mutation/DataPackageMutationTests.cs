using Xunit.Abstractions;

namespace Pastorio.Game.Tests.Data.Mutation;

/// <summary>
/// The data-package reader, and the table loader behind it, fed mutated sample packages (stored and deflated
/// entries, half the mutations in the archive's directory): every input gives an asset, no asset or the one
/// documented refusal (<see cref="InvalidDataException"/>), and what it
/// allocates stays within a bound of the package's size.
/// </summary>
public sealed class DataPackageMutationTests(ITestOutputHelper output)
{
    /// <summary>Deflate's largest ratio for the one entry read, the table loader's bound for its rows, and an allowance.</summary>
    private const long BytesPerInputByte = PackageLimits.MaxDeflateRatio + 512;
    private const int Allowance = 4 << 20;

    [Fact]
    public void Mutated_sample_packages_give_assets_or_the_documented_refusal_within_bounded_memory()
    {
        var packages = new[] { SampleFiles.StoredPackage(), SampleFiles.DeflatedPackage() };
        var samples = packages.SelectMany(p => SampleFiles.Tables.Select(t => (Package: p, Table: t, Directory: SampleFiles.DirectoryStart(p)))).ToList();
        new MutationRun("data-package reader", output).Run(
            samples,
            s => s.Package,
            s => s.Directory,
            (s, input) =>
            {
                using var stream = new MemoryStream(input, writable: false);
                using var asset = DataPackageFile.ReadAsset(stream, s.Table.Name, PackageLimits.Current);
                return asset is not null && s.Table.ReadText(asset) >= 0;
            },
            ex => ex is InvalidDataException,
            length => BytesPerInputByte * length + Allowance);
    }
}
