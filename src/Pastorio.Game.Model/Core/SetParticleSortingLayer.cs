namespace Pastorio.Core;

/// <summary>
/// Puts the renderer and the particle effect of its object into the sorting layer named by
/// <see cref="_sortingLayerName"/> at <see cref="_sortingOrder"/>, when the object is made (the values come
/// with the object's template). Call <see cref="SetSortingLayerOrder"/> again after changing them.
/// </summary>
public sealed class SetParticleSortingLayer : Behaviour
{
    public string _sortingLayerName = SortingLayers.NameOf(SortingLayers.Default);
    public int _soringLayerIndex;
    public int _sortingOrder;
    public Renderer? _renderer;
    public ParticleEffect? _particleSystem;

    protected override void Awake()
    {
        _renderer = GameObject.GetComponent<Renderer>();
        _particleSystem = GameObject.GetComponent<ParticleEffect>();
        SetSortingLayerOrder();
    }

    public void SetSortingLayerOrder()
    {
        if (_renderer is not null)
        {
            _renderer.SortingLayerName = _sortingLayerName;
            _renderer.SortingOrder = _sortingOrder;
        }

        if (_particleSystem is not null)
        {
            _particleSystem.SortingLayerName = _sortingLayerName;
            _particleSystem.SortingOrder = _sortingOrder;
        }
    }
}
