using System.Text.Json;

namespace Pastorio.LocalServer.Rules;

/// <summary>One level row of a building: its price, what selling it pays, the experience building it gives, its output and production time.</summary>
public sealed record BuildingLevelRule(int Level, Price Price, int SellGold, int Exp, int PassiveValue, int ProduceMinutes);

/// <summary>
/// A building of the building table: its function, the time items that may cut its production, the most
/// copies a player may own, its level rows (a level may have one row priced in gold and one in cash) and the
/// maps it may stand on.
/// </summary>
public sealed class BuildingRule
{
    public BuildingRule(int buildingNo, int function, int timeFunctionNo, int eventTimeFunctionNo, int limit, IReadOnlyList<BuildingLevelRule> levels)
    {
        BuildingNo = buildingNo;
        Function = function;
        TimeFunctionNo = timeFunctionNo;
        EventTimeFunctionNo = eventTimeFunctionNo;
        Limit = limit;
        Levels = levels;
    }

    public int BuildingNo { get; }

    public int Function { get; }

    public int TimeFunctionNo { get; }

    public int EventTimeFunctionNo { get; }

    /// <summary>The most copies a player may own (field and inventory together).</summary>
    public int Limit { get; }

    public IReadOnlyList<BuildingLevelRule> Levels { get; }

    /// <summary>The row's use columns (<c>Use_Field</c>, <c>Use_Sand</c>, <c>Use_Sea</c>, <c>Use_Santa</c>, <c>Use_Zoo</c>, <c>Use_Valley</c>, <c>Use_Turtle</c>) that are 1.</summary>
    public IReadOnlySet<string> Uses { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>
    /// Whether the building may stand on the map of that number: the farm (1, and any number without a map of
    /// its own) by <c>Use_Field</c>, the beach (2) by <c>Use_Sand</c> or <c>Use_Sea</c>, the toy land (3) by
    /// <c>Use_Santa</c>, the zoo (4), the valley (5) and the turtle island (6) by their own columns.
    /// </summary>
    public bool StandsOn(int mapNo) => mapNo switch
    {
        2 => Uses.Contains("Use_Sand") || Uses.Contains("Use_Sea"),
        3 => Uses.Contains("Use_Santa"),
        4 => Uses.Contains("Use_Zoo"),
        5 => Uses.Contains("Use_Valley"),
        6 => Uses.Contains("Use_Turtle"),
        _ => Uses.Contains("Use_Field"),
    };

    /// <summary>The first row of the level, or none.</summary>
    public BuildingLevelRule? Level(int level)
    {
        foreach (BuildingLevelRule row in Levels)
        {
            if (row.Level == level) return row;
        }
        return null;
    }

    /// <summary>The level's row priced in gold (<paramref name="cash"/> false) or the one without a gold price (true); none when there is no such row.</summary>
    public BuildingLevelRule? Level(int level, bool cash)
    {
        foreach (BuildingLevelRule row in Levels)
        {
            if (row.Level == level && (row.Price.Gold > 0) != cash) return row;
        }
        return null;
    }

    /// <summary>
    /// The buildings of the building table's JSON (the content folder's <c>BuildingShop.json</c>), by
    /// number; the first row of a number counts. None when the file is not there.
    /// </summary>
    public static Dictionary<int, BuildingRule> Read(string path)
    {
        var rules = new Dictionary<int, BuildingRule>();
        if (!File.Exists(path)) return rules;
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (JsonElement row in document.RootElement.EnumerateArray())
        {
            var levels = new List<BuildingLevelRule>();
            if (row.TryGetProperty("DetailDataList", out JsonElement details))
            {
                foreach (JsonElement d in details.EnumerateArray())
                {
                    levels.Add(new BuildingLevelRule(Int(d, "UpgradeLv"), new Price(Int(d, "Gold"), Int(d, "Cash"), Int(d, "Love"), Int(d, "Coin")),
                        Int(d, "SellGold"), Int(d, "Exp"), Int(d, "PassiveValue"), Int(d, "ProduceTime")));
                }
            }
            int limit = row.TryGetProperty("LimitDataList", out JsonElement limits) && limits.GetArrayLength() > 0 ? Int(limits[0], "BuildCount") : 0;
            int no = Int(row, "BuildingNo");
            var uses = new HashSet<string>(StringComparer.Ordinal);
            foreach (string column in UseColumns)
            {
                if (Int(row, column) == 1) uses.Add(column);
            }
            rules.TryAdd(no, new BuildingRule(no, Int(row, "FunctionNo"), Int(row, "TimeFunctionNo"), Int(row, "EventTimeFunctionNo"), limit, levels) { Uses = uses });
        }
        return rules;
    }

    /// <summary>The town-coupon prices of the town shop's JSON (<c>TownCouponShopData.json</c>) and the town level each needs, by product number.</summary>
    public static Dictionary<int, (int Coupons, int LimitTownLv)> ReadTownCoupons(string path)
    {
        var prices = new Dictionary<int, (int, int)>();
        if (!File.Exists(path)) return prices;
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (JsonElement row in document.RootElement.EnumerateArray()) prices.TryAdd(Int(row, "ProductNo"), (Int(row, "TownCoupon"), Int(row, "LimitTownLv")));
        return prices;
    }

    private static readonly string[] UseColumns = ["Use_Field", "Use_Sand", "Use_Sea", "Use_Santa", "Use_Zoo", "Use_Valley", "Use_Turtle"];

    private static int Int(JsonElement row, string name) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out JsonElement value) && value.TryGetInt32(out int number) ? number : 0;
}
