namespace Pastorio.Engine;

/// <summary>
/// A renderer with its sort keys: the item's (its own, or its sorting group's) layer, order, z and
/// tree position, then its place inside the group.
/// </summary>
internal readonly record struct RenderEntry(Renderer Renderer, int Layer, int Order, float Z, int ItemTree, int InnerLayer, int InnerOrder, int Tree)
{
    public readonly struct DrawOrder : IComparer<RenderEntry>
    {
        public int Compare(RenderEntry a, RenderEntry b)
        {
            if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
            if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
            // The larger z is farther away and draws first.
            if (a.Z != b.Z) return a.Z > b.Z ? -1 : 1;
            if (a.ItemTree != b.ItemTree) return a.ItemTree < b.ItemTree ? -1 : 1;
            if (a.InnerLayer != b.InnerLayer) return a.InnerLayer < b.InnerLayer ? -1 : 1;
            if (a.InnerOrder != b.InnerOrder) return a.InnerOrder < b.InnerOrder ? -1 : 1;
            return a.Tree.CompareTo(b.Tree);
        }
    }
}
