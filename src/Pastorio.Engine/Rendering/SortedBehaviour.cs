namespace Pastorio.Engine.Rendering;

/// <summary>A behaviour with a place in the world's draw order: a sorting layer and an order within it.</summary>
public abstract class SortedBehaviour : Behaviour
{
    private int _layer = SortingLayers.Default;
    private int _order;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_layer);
        set => SetLayer(SortingLayers.ValueOf(value));
    }

    /// <summary>The sorting layer's place from the bottom (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayer
    {
        get => _layer;
        set => SetLayer(Math.Clamp(value, 0, SortingLayers.Names.Count - 1));
    }

    public int SortingOrder
    {
        get => _order;
        set
        {
            if (_order == value) return;
            _order = value;
            SortKeysChanged();
        }
    }

    private void SetLayer(int layer)
    {
        if (_layer == layer) return;
        _layer = layer;
        SortKeysChanged();
    }

    /// <summary>Called when the layer or the order changed: the draw list reads the sort keys that depend on them again.</summary>
    private protected abstract void SortKeysChanged();
}
