namespace Pastorio.Engine.Rendering;

/// <summary>
/// Where each object stands in the draw order: an object's rank is the draw position of the last
/// renderer on it or below it. Built on demand from a fresh sort.
/// </summary>
public sealed class DrawRanks
{
    private readonly Dictionary<GameObject, int> _ranks = new(ReferenceEqualityComparer.Instance);

    /// <summary>Ranks from <paramref name="entries"/> taken in the order of the first <paramref name="count"/> numbers of <paramref name="order"/>.</summary>
    internal void Rebuild(List<RenderEntry> entries, int[] order, int count)
    {
        _ranks.Clear();
        for (var i = 0; i < count; i++)
        {
            for (var t = entries[order[i]].Renderer.Transform; t is not null; t = t.Parent) _ranks[t.GameObject] = i;
        }
    }

    /// <summary>The rank of the object, else of its nearest ranked ancestor, else -1.</summary>
    public int RankOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (_ranks.TryGetValue(t.GameObject, out var rank)) return rank;
        }
        return -1;
    }
}
