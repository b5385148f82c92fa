using System.Text;
using Xunit.Abstractions;

namespace Pastorio.Game.Tests.Data.Mutation;

/// <summary>
/// The table loader fed mutated sample tables, at the stream layer and at the Base64 layer: every input gives
/// rows or the loader's one documented refusal (<see cref="InvalidDataException"/>), and what it allocates
/// stays within a bound of the input's size.
/// </summary>
public sealed class TableMutationTests(ITestOutputHelper output)
{
    /// <summary>
    /// Bytes the loader may allocate per input byte, plus a fixed allowance: the loader builds at most one value
    /// per stream byte (and its fixed allowance), and no row record is larger than this.
    /// </summary>
    private const int BytesPerInputByte = 512;
    private const int Allowance = 4 << 20;

    [Fact]
    public void Mutated_sample_tables_give_rows_or_the_documented_refusal_within_bounded_memory()
    {
        Assert.Equal(70, SampleFiles.Tables.Count);
        // Three of every four inputs mutate the stream itself, the fourth the Base64 text around it.
        var samples = SampleFiles.Tables.SelectMany(t => new[] { (t, Text: false), (t, Text: false), (t, Text: false), (t, Text: true) }).ToList();
        new MutationRun("table loader", output).Run(
            samples,
            s => s.Text ? Encoding.ASCII.GetBytes(s.t.Base64) : s.t.Stream,
            _ => null,
            (s, input) =>
            {
                if (!s.Text) return s.t.ReadStream(input) >= 0;
                using var text = PooledBytes.Rent(input.Length);
                input.CopyTo(text.Buffer, 0);
                return s.t.ReadText(text) >= 0;
            },
            ex => ex is InvalidDataException,
            length => (long)BytesPerInputByte * length + Allowance);
    }
}
