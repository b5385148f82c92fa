namespace Pastorio.Engine;

/// <summary>
/// Draws the renderers of this object and its descendants as one item of the world order, at this
/// group's layer, order and z; inside the group they sort by their own layer and order. Groups
/// inside a group are part of the outermost one.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    private int _layer = SortingLayers.Default;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_layer);
        set => _layer = SortingLayers.ValueOf(value);
    }

    public int SortingLayer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, SortingLayers.Names.Count - 1);
    }

    public int SortingOrder { get; set; }
}
