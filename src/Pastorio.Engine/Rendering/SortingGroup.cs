namespace Pastorio.Engine.Rendering;

/// <summary>
/// Draws the renderers of this object and its descendants as one item of the world order, at this
/// group's layer, order and z; inside the group they sort by their own layer and order. Groups
/// inside a group are part of the outermost one.
/// </summary>
public sealed class SortingGroup : SortedBehaviour
{
    // The keys of every renderer below may include this group's layer and order.
    private protected override void SortKeysChanged() => RenderIndex.KeysChangedBelow(Transform);
}
