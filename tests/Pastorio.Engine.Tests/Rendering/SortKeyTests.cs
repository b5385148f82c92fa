/*
 * Checks that ordering render entries by primary key, then secondary key, gives the same result as
 * RenderEntry.Compare. It draws 400 entries from a fixed seed, so a failure repeats, and compares
 * each with the first 60.
 */
namespace Pastorio.Engine.Tests.Rendering;

public sealed class SortKeyTests
{
    [Fact]
    public void Packed_keys_order_entries_exactly_as_the_full_comparison()
    {
        var random = new Random(11);
        float[] zs = [0f, -0f, -5f, -5.000001f, -4f, 3.5f, -10000f, 1e-7f, -1e-7f];
        int[] orders = [0, 1, -1, 10000, 15049, -20000, 1 << 26];
        var entries = new List<RenderEntry>();
        for (var i = 0; i < 400; i++)
        {
            entries.Add(new RenderEntry(null!, random.Next(0, 6), orders[random.Next(orders.Length)], zs[random.Next(zs.Length)],
                random.Next(0, 50), random.Next(0, 6), random.Next(-600, 600), i));
        }
        foreach (var a in entries)
        {
            foreach (var b in entries.Take(60))
            {
                var full = Math.Sign(RenderEntry.Compare(a, b));
                // The secondary key counts only when the primary keys tie. Signs are compared
                // because CompareTo promises a sign, not a size.
                var packed = a.PrimaryKey != b.PrimaryKey ? Math.Sign(a.PrimaryKey.CompareTo(b.PrimaryKey)) : Math.Sign(a.SecondaryKey.CompareTo(b.SecondaryKey));
                Assert.True(full == packed, $"{a} vs {b}: compare {full}, keys {packed}");
            }
        }
    }
}
