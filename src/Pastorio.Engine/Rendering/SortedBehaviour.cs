namespace Pastorio.Engine.Rendering;

/// <summary>A behaviour with a place in the world's draw order: a sorting layer and an order within it.</summary>
public abstract class SortedBehaviour : Behaviour
{
    private int _layer = SortingLayers.Default;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_layer);
        set => _layer = SortingLayers.ValueOf(value);
    }

    /// <summary>The sorting layer's place from the bottom (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, SortingLayers.Names.Count - 1);
    }

    public int SortingOrder { get; set; }
}
