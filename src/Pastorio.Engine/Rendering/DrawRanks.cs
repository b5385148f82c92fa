namespace Pastorio.Engine.Rendering;

/// <summary>
/// Where each object stands in the draw order: an object's rank is the draw position of the last
/// renderer on it or below it. Built on demand from a fresh sort.
/// </summary>
public sealed class DrawRanks
{
    private readonly Dictionary<GameObject, int> _ranks = new(ReferenceEqualityComparer.Instance);

    internal void Rebuild(List<RenderEntry> sorted)
    {
        _ranks.Clear();
        for (var i = 0; i < sorted.Count; i++)
        {
            for (var t = sorted[i].Renderer.Transform; t is not null; t = t.Parent) _ranks[t.GameObject] = i;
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
