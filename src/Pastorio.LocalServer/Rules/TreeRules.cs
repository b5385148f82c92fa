namespace Pastorio.LocalServer.Rules;

/// <summary>
/// One row of a tree's consume table: the points it gives, the experience, how long the tree takes over it,
/// and what it costs on each price tab (gold, coins, crowns, eggs, and for the dream tree a product).
/// </summary>
public sealed record TreeConsumeRule(int Points, int Exp, int Seconds, int Gold, int Coin, int Crown, int Egg, int ObjectNo, int ObjectAmount);

/// <summary>
/// The magic and dream trees' tables: the consume rows in table order and the points each building needs
/// in total to stand at a level.
/// </summary>
public sealed class TreeRules
{
    public static readonly TreeRules Empty = new([], [], [], []);

    private readonly List<TreeConsumeRule> _magic;
    private readonly List<TreeConsumeRule> _dream;
    private readonly Dictionary<(int, int), int> _magicLevels;
    private readonly Dictionary<(int, int), int> _dreamLevels;

    private TreeRules(List<TreeConsumeRule> magic, List<TreeConsumeRule> dream, Dictionary<(int, int), int> magicLevels, Dictionary<(int, int), int> dreamLevels)
    {
        _magic = magic;
        _dream = dream;
        _magicLevels = magicLevels;
        _dreamLevels = dreamLevels;
    }

    internal static TreeRules Read(Func<string, TableRows> read) => new(
        Consume(read("MagicTreeConsumeData"), "YieldPoint"),
        Consume(read("DreamTreeConsumeData"), "WateringPoint"),
        Levels(read("MagicTreeData")),
        Levels(read("DreamTreeData")));

    private static List<TreeConsumeRule> Consume(TableRows rows, string pointColumn)
    {
        var list = new List<TreeConsumeRule>();
        foreach (TableRows.Row r in rows)
        {
            list.Add(new TreeConsumeRule(r.Int(pointColumn), r.Int("Exp"), r.Int("ProduceTime") * 60, r.Int("ConsumeGold"), r.Int("ConsumeCoin"),
                r.Int("ConsumeCrown"), r.Int("ConsumeEgg"), r.Int("ConsumeObjectNo"), r.Int("ConsumeAmount")));
        }
        return list;
    }

    private static Dictionary<(int, int), int> Levels(TableRows rows)
    {
        var levels = new Dictionary<(int, int), int>();
        foreach (TableRows.Row r in rows) levels.TryAdd((r.Int("BuildingNo"), r.Int("Lv")), r.Int("TotalPoint"));
        return levels;
    }

    /// <summary>The consume row of the tree giving that many points (the first such row); none when the table has no such row.</summary>
    public TreeConsumeRule? Consume(bool dream, int points) => (dream ? _dream : _magic).Find(r => r.Points == points);

    /// <summary>The points the building must hold in total to stand at the level; none for a level the table does not have.</summary>
    public int? TotalPoint(bool dream, int buildingNo, int lv) =>
        (dream ? _dreamLevels : _magicLevels).TryGetValue((buildingNo, lv), out int total) ? total : null;
}
