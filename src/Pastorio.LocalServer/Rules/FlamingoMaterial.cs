namespace Pastorio.LocalServer.Rules;

/// <summary>
/// One material of a flamingo target: an animal (when <see cref="AnimalNo"/> is above 0, the object columns
/// unused), else an object (when <see cref="ObjectNo"/> is above 0), and goods of one kind (1 gold,
/// 2 premium currency, 3 love, 4 coins, 5 crowns, 6 eggs; another kind asks for none).
/// </summary>
public sealed record FlamingoMaterial(int AnimalNo, int AnimalAmount, int ObjectNo, int ObjectAmount, int AssetType, int AssetAmount)
{
    internal static Dictionary<int, List<FlamingoMaterial>> Read(TableRows rows)
    {
        var result = new Dictionary<int, List<FlamingoMaterial>>();
        foreach (TableRows.Row row in rows)
        {
            int target = row.Int("ProductNo");
            if (!result.TryGetValue(target, out List<FlamingoMaterial>? list)) result[target] = list = [];
            list.Add(new FlamingoMaterial(row.Int("AnimalNo"), row.Int("AnimalAmount"), row.Int("ObjectNo"), row.Int("ObjectAmount"), row.Int("AssetType"), row.Int("AssetAmount")));
        }
        return result;
    }
}
