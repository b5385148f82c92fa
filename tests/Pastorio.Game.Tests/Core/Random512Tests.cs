/*
 * Covers the random generator and the Utils helpers that draw ids and directions. One test loads a
 * known state and compares exact draws; the others use a fixed seed or the helpers' own source and
 * check bounds and spread over many draws.
 */
namespace Pastorio.Game.Tests.Core;

public class Random512Tests
{
    /// <summary>Words 0x9E3779B9 × (i + 1), index 0; the expected draws come from the published WELL512 step.</summary>
    private static Random512 Fixed()
    {
        var words = new uint[16];
        for (var i = 0; i < 16; i++)
        {
            // The product wraps at 32 bits: the second word is 0x3C6EF372, not 0x13C6EF372.
            words[i] = unchecked(0x9E3779B9u * (uint)(i + 1));
        }

        var random = new Random512(1);
        // Replaces the state made from the seed, so the 1 above has no effect on the draws.
        random.SetState(words, 0);
        return random;
    }

    [Fact]
    public void Draws_from_a_fixed_state_match_the_published_generator()
    {
        var random = Fixed();
        var draws = Enumerable.Range(0, 20).Select(_ => random.Next()).ToArray();

        Assert.Equal(new uint[] { 0x765AD992, 0x487E1E62, 0xBBF7FFF7, 0xEE0F9354, 0x3E5931F1, 0xB3395B2E }, draws[..6]);
        Assert.Equal(3264514348u, draws[9]);
        Assert.Equal(2368473803u, draws[19]);
        Assert.Equal(20u, random.CallCount);
        // Adding 15 modulo 16 moves the index back by one per draw: 20 draws from 0 give 300 % 16
        // = 12.
        Assert.Equal((uint)(20 * 15 % 16), random.Index);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 5)]
    public void A_ranged_draw_covers_both_bounds_in_either_order(int min, int max)
    {
        var random = new Random512(42);
        var counts = new int[3];
        for (var i = 0; i < 3000; i++)
        {
            var value = random.Next(min, max);
            Assert.InRange(value, 3, 5);
            counts[value - 3]++;
        }

        // An even spread gives 1000 per value. The seed is fixed, so the counts repeat from run to
        // run.
        Assert.All(counts, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void Edge_ranges_neither_fail_nor_leave_their_bounds()
    {
        var random = new Random512(7);
        Assert.Equal(7, random.Next(7, 7));
        for (var i = 0; i < 200; i++)
        {
            // This range holds 2^32 values, one more than a uint can count, so a plain max - min +
            // 1 would wrap to zero.
            random.Next(int.MinValue, int.MaxValue);
            Assert.InRange(random.Next(-10, 10), -10, 10);
        }

        // A limit of zero must answer zero without consuming a draw, or the sequence after it
        // would shift.
        var before = random.CallCount;
        Assert.Equal(0, random.Next(0));
        Assert.Equal(0u, random.Next(0u));
        Assert.Equal(before, random.CallCount);
    }

    [Fact]
    public void Percent_draws_run_from_1_to_100()
    {
        var random = new Random512(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20000; i++)
        {
            var value = random.Next100();
            Assert.InRange(value, 1, 100);
            seen.Add(value);
            // Draws start at 1, so a 0 percent chance must fail each time and 100 percent must
            // succeed.
            Assert.False(random.IsInNext100(0));
            Assert.True(random.IsInNext100(100));
        }

        Assert.Equal(100, seen.Count);
    }

    [Fact]
    public void Temporary_ids_are_negative_and_not_below_minus_ten_million()
    {
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(Utils.GetRandomID(), -10000000, -1);
        }
    }

    [Fact]
    public void Wander_directions_are_the_four_diagonals_each_drawn()
    {
        var seen = new HashSet<eMoveDirection>();
        for (var i = 0; i < 400; i++)
        {
            // The range check relies on the four diagonals having neighbouring enum values.
            eMoveDirection direction = Utils.GetRadomMoveDirection();
            Assert.InRange(direction, eMoveDirection.up_right, eMoveDirection.down_right);
            seen.Add(direction);
        }

        Assert.Equal(4, seen.Count);
    }
}
