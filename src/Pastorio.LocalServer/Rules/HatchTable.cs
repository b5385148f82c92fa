using Pastorio.Content.Building;

namespace Pastorio.LocalServer.Rules;

/// <summary>
/// What an egg hatches into: the local server's own small draw table, a few animals per egg with their
/// weights and the eggs (the goods) each hatch pays. An egg of the animal table without a line here hatches
/// into any ordinary animal of the nest's draw list, for one egg. The animals' town scores come from the
/// animal table.
/// </summary>
public static class HatchTable
{
    /// <summary>One outcome of an egg: the animal, its weight among the egg's outcomes and the eggs it pays.</summary>
    public sealed record Outcome(int AnimalNo, int Weight, int Egg);

    private static readonly Dictionary<int, Outcome[]> Outcomes = new()
    {
        [10901] = [new(10001, 80, 2), new(10002, 20, 3)],
        [10902] = [new(10002, 50, 3), new(10003, 35, 5), new(10004, 15, 6)],
        [10903] = [new(10006, 40, 6), new(10101, 30, 8), new(10103, 30, 10)],
        [14077] = [new(10001, 50, 2), new(10003, 50, 5)],
        [14078] = [new(10004, 100, 5)],
        [14079] = [new(10002, 60, 3), new(10006, 40, 6)],
        [14080] = [new(10102, 100, 8)],
    };

    private static readonly Lazy<Dictionary<int, int>> TownScores = new(LoadTownScores);

    /// <summary>One draw for the egg with <paramref name="random"/>; from <paramref name="pool"/> for an egg without a line (none when the pool is empty).</summary>
    public static Outcome? Draw(int eggNo, Random random, IReadOnlyList<int> pool)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(pool);
        if (!Outcomes.TryGetValue(eggNo, out Outcome[]? outcomes)) return pool.Count == 0 ? null : new Outcome(pool[random.Next(pool.Count)], 1, 1);
        int total = 0;
        foreach (Outcome o in outcomes) total += o.Weight;
        int pick = random.Next(total);
        foreach (Outcome o in outcomes)
        {
            if (pick < o.Weight) return o;
            pick -= o.Weight;
        }
        return outcomes[^1];
    }

    /// <summary>The animals an egg can hatch into by the table; empty for an egg without a line.</summary>
    public static IReadOnlyList<int> AnimalsOf(int eggNo) =>
        Outcomes.TryGetValue(eggNo, out Outcome[]? outcomes) ? Array.ConvertAll(outcomes, static o => o.AnimalNo) : [];

    /// <summary>The town score the animal table gives the animal; 0 without a row.</summary>
    public static int TownScore(int animalNo) => TownScores.Value.GetValueOrDefault(animalNo);

    private static Dictionary<int, int> LoadTownScores()
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        string path = Path.Combine(root ?? AppContext.BaseDirectory, "tables", "AnimalShop.json");
        return TableRows.Read(path, "AnimalShop").ToDictionary("AnimalNo", static r => r.Int("TownScore"));
    }
}
