namespace Pastorio.World.Map;

/// <summary>Keeps a box collider the size of the main camera's view, at every fixed step.</summary>
public sealed class FitCollider : Behaviour
{
    public BoxCollider2D? _collider;
    public Camera? _mainCamera;
    public Vector2 _size;

    protected override void FixedUpdate() => Fit();

    public void Fit()
    {
        var camera = _mainCamera ?? Camera.Main;
        if (_collider is null || camera is null) return;
        var size = camera.OrthographicSize;
        _size = new Vector2(2f * camera.Aspect * size, 2f * size);
        _collider.Size = _size;
    }
}
