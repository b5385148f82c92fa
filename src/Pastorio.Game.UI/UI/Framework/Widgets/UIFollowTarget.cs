namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// Keeps its widget on a target after the frame's updates: on the screen layer under a point of the game
/// world (through the game camera to the screen and back through the screen layer's camera), or at the
/// target's own position plus the offset when both live in one world.
/// </summary>
public class UIFollowTarget : Behaviour
{
    public Transform? _target;
    public Camera? _gameCamera;
    public Camera? _screenCamera;
    public Vector3 _offset;
    public bool _worldPoint;

    public void Setup(Transform? target, Camera? gameCamera, Camera? screenCamera, Vector3 offset, bool worldPoint)
    {
        _target = target;
        _gameCamera = gameCamera;
        _screenCamera = screenCamera;
        _offset = offset;
        _worldPoint = worldPoint;
    }

    /// <summary>Stops following; the widget stays where it is.</summary>
    public void RemoveTarget() => _target = null;

    protected override void LateUpdate() => Follow();

    /// <summary>Places the widget now.</summary>
    public void Follow()
    {
        if (_target is null || _target.GameObject.IsDestroyed) return;
        if (!_worldPoint)
        {
            Transform.Position = _target.Position + _offset;
            return;
        }
        if (!_gameCamera.IsAlive() || !_screenCamera.IsAlive()) return;
        Vector3 screen = _gameCamera!.WorldToScreenPoint(_target.Position) + _offset;
        Vector3 world = _screenCamera!.ScreenToWorldPoint(screen);
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }
}
