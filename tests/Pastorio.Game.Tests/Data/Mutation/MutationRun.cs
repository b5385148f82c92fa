using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Pastorio.Game.Tests.Data.Mutation;

/// <summary>
/// The loop of a mutation test: a fixed number of mutated inputs (20,000 by default, small enough for every
/// run; the environment variable PASTORIO_MUTATIONS sets another count for a longer run outside CI) from a
/// fixed seed (PASTORIO_MUTATION_SEED sets another). Each input must be read or refused with the reader's
/// documented failure, and must not make the reader allocate more than its bound; anything else is an
/// escape, reported with the seed and the input's number so it can be replayed.
/// </summary>
internal sealed class MutationRun(string reader, ITestOutputHelper output)
{
    public const int DefaultCount = 20_000;
    public const int DefaultSeed = 0x2A17_5EED;

    private readonly Dictionary<string, int> _escapes = new(StringComparer.Ordinal);
    private readonly List<string> _examples = [];
    private int _read;
    private int _refused;
    private long _mostAllocated;
    private int _mostAllocatedLength;

    public static int Count => Environment.GetEnvironmentVariable("PASTORIO_MUTATIONS") is { Length: > 0 } text
        ? int.Parse(text, CultureInfo.InvariantCulture) : DefaultCount;

    public static int Seed => Environment.GetEnvironmentVariable("PASTORIO_MUTATION_SEED") is { Length: > 0 } text
        ? int.Parse(text, CultureInfo.InvariantCulture) : DefaultSeed;

    /// <summary>
    /// Runs <paramref name="read"/> over every input: it answers true when the input was read, false when the
    /// reader refused it with its documented answer; <paramref name="refusal"/> tells which exceptions are that
    /// answer. <paramref name="allocationBound"/> gives the most the reader may allocate for an input of that length.
    /// </summary>
    public void Run<TSample>(IReadOnlyList<TSample> samples, Func<TSample, byte[]> bytesOf, Func<TSample, int?> hotStart,
        Func<TSample, byte[], bool> read, Func<Exception, bool> refusal, Func<int, long> allocationBound)
    {
        var seed = Seed;
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            var sample = samples[i % samples.Count];
            var input = Mutator.Mutate(bytesOf(sample), seed, i, hotStart(sample));
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                if (read(sample, input)) _read++;
                else _refused++;
            }
            catch (Exception ex) when (refusal(ex))
            {
                _refused++;
            }
            catch (Exception ex)
            {
                Escape(i, ex.GetType().Name + ": " + FirstLine(ex.Message));
                continue;
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > _mostAllocated)
            {
                _mostAllocated = allocated;
                _mostAllocatedLength = input.Length;
            }

            if (allocated > allocationBound(input.Length))
            {
                Escape(i, $"allocated {allocated} bytes for {input.Length} input bytes");
            }
        }

        var summary = $"{reader}: {count} inputs of seed {seed}: {_read} read, {_refused} refused, {_escapes.Values.Sum()} escapes; "
            + $"most allocated {_mostAllocated} bytes (for {_mostAllocatedLength} input bytes)";
        output.WriteLine(summary);
        if (_escapes.Count == 0) return;
        var text = new StringBuilder(summary).Append(" (replay with PASTORIO_MUTATION_SEED=").Append(seed).Append(")\n");
        foreach (var (kind, n) in _escapes.OrderByDescending(e => e.Value)) text.Append("  ").Append(n).Append(" x ").Append(kind).Append('\n');
        foreach (var example in _examples) text.Append("  e.g. ").Append(example).Append('\n');
        Assert.Fail(text.ToString());
    }

    private void Escape(int index, string what)
    {
        _escapes[what] = _escapes.GetValueOrDefault(what) + 1;
        if (_examples.Count < 10) _examples.Add($"input {index}: {what}");
    }

    private static string FirstLine(string message)
    {
        var line = message.Split('\n')[0];
        return line.Length > 160 ? line[..160] : line;
    }
}
