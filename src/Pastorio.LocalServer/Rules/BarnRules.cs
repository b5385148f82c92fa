namespace Pastorio.LocalServer.Rules;

/// <summary>One pair of the barn's breeding tree: the player's animal, the friend's, what it yields, its price and chance.</summary>
public sealed record BarnPair(int ApplyAnimalNo, int AcceptAnimalNo, int ProductNo, Price Price, int Probability);

/// <summary>The breeding barn's tables: the tree of pairs and the products whose breeding is special.</summary>
public sealed class BarnRules
{
    public static readonly BarnRules Empty = new([], []);

    private readonly Dictionary<(int, int), BarnPair> _pairs;
    private readonly HashSet<int> _special;

    public BarnRules(IEnumerable<BarnPair> pairs, IEnumerable<int> special)
    {
        _pairs = [];
        foreach (BarnPair pair in pairs) _pairs.TryAdd((pair.ApplyAnimalNo, pair.AcceptAnimalNo), pair); // the first row of a pair counts
        _special = [.. special];
    }

    /// <summary>The tree row of the ordered pair, or none.</summary>
    public BarnPair? Pair(int apply, int accept) => _pairs.GetValueOrDefault((apply, accept));

    /// <summary>The first tree row that yields the product, or none.</summary>
    public BarnPair? ByProduct(int productNo) => _pairs.Values.FirstOrDefault(p => p.ProductNo == productNo);

    public bool IsSpecial(int productNo) => _special.Contains(productNo);

    internal static BarnRules Read(Func<string, TableRows> read) => new(
        read("BreedingHouseTree").Select(static r => new BarnPair(r.Int("ApplyAnimalNo"), r.Int("AcceptAnimalNo"), r.Int("ProductNo"),
            new Price(r.Int("BreedingGold"), 0, 0, r.Int("BreedingCoin")), r.Int("Probability"))),
        read("BreedingHouseSpecialProductAnimal").Select(static r => r.Int("ProductNo")));
}
