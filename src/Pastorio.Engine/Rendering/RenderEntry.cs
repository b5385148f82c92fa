namespace Pastorio.Engine.Rendering;

/// <summary>
/// A renderer with its sort keys: the item's (its own, or its sorting group's) layer, order, z and
/// tree position, then its place inside the group (<see cref="Group"/>: the sorting group it draws in, if any).
/// </summary>
internal readonly record struct RenderEntry(Renderer Renderer, int Layer, int Order, float Z, int ItemTree, int InnerLayer, int InnerOrder, int Tree, SortingGroup? Group = null)
{
    /// <summary>The renderer's object layer when the list was collected (a change of layer collects it again).</summary>
    public int ObjectLayer { get; init; }

    /// <summary>The same place in the tree with the sort keys read again from the renderer and its group.</summary>
    public RenderEntry Refreshed() => Group is null
        ? this with { Layer = Renderer.SortingLayer, Order = Renderer.SortingOrder, Z = Renderer.Transform.Position.Z }
        : this with { Layer = Group.SortingLayer, Order = Group.SortingOrder, Z = Group.Transform.Position.Z, InnerLayer = Renderer.SortingLayer, InnerOrder = Renderer.SortingOrder };

    /// <summary>
    /// Layer, order and z (larger first) packed so that comparing keys compares them; orders are
    /// clamped to ±2^27, which no scene comes near.
    /// </summary>
    public long PrimaryKey
    {
        get
        {
            var order = (long)Math.Clamp(Order, -(1 << 27), (1 << 27) - 1) + (1 << 27);
            var bits = BitConverter.SingleToInt32Bits(Z == 0f ? 0f : Z);
            var ascending = bits >= 0 ? (uint)bits ^ 0x8000_0000u : ~(uint)bits;
            return ((long)Layer << 60) | (order << 32) | (uint)~ascending;
        }
    }

    /// <summary>Tree place of the item, then layer, order (clamped to ±2^15) and tree place inside a group.</summary>
    public long SecondaryKey =>
        ((long)(ItemTree & 0x3F_FFFF) << 41) | ((long)InnerLayer << 38) | ((long)(Math.Clamp(InnerOrder, -(1 << 15), (1 << 15) - 1) + (1 << 15)) << 22) | (long)(Tree & 0x3F_FFFF);

    public static int Compare(RenderEntry a, RenderEntry b)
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
