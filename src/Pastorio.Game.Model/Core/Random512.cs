namespace Pastorio.Core;

/// <summary>
/// The WELL512 generator behind every chance draw of the game: sixteen 32-bit state words and a
/// moving index. Not thread-safe; it is used from the main thread only.
/// </summary>
public sealed class Random512
{
    private const int round = 16;

    private readonly uint[] state = new uint[round];
    private uint index;
    private uint callCount;

    /// <summary>A generator seeded from the clock (the low 32 bits of the local time in 100-ns ticks).</summary>
    public Random512()
        : this(ClockSeed())
    {
    }

    public Random512(int tick)
    {
        Seed(tick);
    }

    /// <summary>The number of draws since the last seeding.</summary>
    public uint CallCount => callCount;

    /// <summary>The word the next draw starts from.</summary>
    public uint Index => index;

    /// <summary>Fills the state with successive non-negative 31-bit numbers of a generator seeded with <paramref name="tick"/>.</summary>
    public void Seed(int tick)
    {
        var seeder = new Random(tick);
        for (var i = 0; i < round; i++)
        {
            state[i] = (uint)seeder.Next();
        }

        callCount = 0;
    }

    /// <summary>Puts the generator into a known state (the sixteen words and the index).</summary>
    public void SetState(ReadOnlySpan<uint> words, uint startIndex)
    {
        if (words.Length != round)
        {
            throw new ArgumentException($"The state has {round} words.", nameof(words));
        }

        words.CopyTo(state);
        index = startIndex & 15;
        callCount = 0;
    }

    /// <summary>One WELL512 step: the next unsigned 32-bit number.</summary>
    public uint Next()
    {
        var a = state[index];
        var c = state[(index + 13) & 15];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        c = state[(index + 9) & 15];
        c ^= c >> 11;
        a = state[index] = b ^ c;
        var d = a ^ ((a << 5) & 0xDA442D20u);
        index = (index + 15) & 15;
        a = state[index];
        state[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        callCount++;
        return state[index];
    }

    /// <summary>A number between the two bounds, both included, whichever order they come in.</summary>
    public int Next(int min, int max)
    {
        long lo = Math.Min(min, max);
        long hi = Math.Max(min, max);
        var span = (ulong)(hi - lo + 1);
        return (int)(lo + (long)(Next() % span));
    }

    /// <summary><see cref="Next()"/> modulo <paramref name="max"/> as unsigned numbers; 0 without a draw when max is 0.</summary>
    public int Next(int max) => max == 0 ? 0 : (int)(Next() % (uint)max);

    /// <summary><see cref="Next()"/> modulo <paramref name="max"/>; 0 without a draw when max is 0.</summary>
    public uint Next(uint max) => max == 0 ? 0 : Next() % max;

    /// <summary>A number from 1 to 100.</summary>
    public int Next100() => (int)(Next() % 100) + 1;

    /// <summary>True when <paramref name="rate"/> (a percent) is at least a fresh <see cref="Next100"/> draw.</summary>
    public bool IsInNext100(float rate) => rate >= Next100();

    /// <summary>min + <see cref="Next()"/> modulo the span, on unsigned bounds (the span in 64 bits).</summary>
    public uint Next(uint min, uint max)
    {
        var span = (ulong)max - min + 1;
        return (uint)(min + (Next() % span));
    }

    private static int ClockSeed()
    {
        var ticks = EngineHost.Current?.Clock.LocalNow.Ticks ?? System.Diagnostics.Stopwatch.GetTimestamp();
        return unchecked((int)ticks);
    }

    public static int FloatToFixed(float value, int power) =>
        power == 0 ? (int)value : (int)(value * MathF.Pow(10, power)) + 1;

    public static float FixedToFloat(int value, int power) =>
        power == 0 ? value : value / MathF.Pow(10, power);

    /// <summary>A real number between the bounds with <paramref name="power"/> decimal digits.</summary>
    public float Next(float min, float max, int power)
    {
        var value = Next(FloatToFixed(min, power), FloatToFixed(max, power));
        return power == 0 ? value : FixedToFloat(value, power);
    }

    /// <summary>A real number from 0 to <paramref name="max"/> with <paramref name="power"/> decimal digits.</summary>
    public float Next(float max, int power)
    {
        if (power == 0)
        {
            var whole = (int)max;
            return whole == 0 ? 0 : Next() % (uint)whole;
        }

        var m = (long)(max * MathF.Pow(10, power));
        return (float)(Next() % (ulong)(m + 1)) / MathF.Pow(10, power);
    }
}
