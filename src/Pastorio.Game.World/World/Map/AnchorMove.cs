namespace Pastorio.World.Map;

/// <summary>
/// The camera anchor: the point the field camera is centred on. Dragging empty ground pans the camera
/// directly (against the finger) and keeps its view inside the map's visible area; a double tap zooms.
/// The camera follows the anchor at once, in every late update, except while a pan drag runs; at the
/// end of a pan the anchor takes the camera's place, and after following the camera is clamped, so
/// centring the anchor on a unit near the border never shows the world beyond the map.
/// </summary>
public sealed class AnchorMove : Behaviour, IPointerHandler
{
    public Vector3 _basePosition;
    public Camera? _mainCamera;
    public float _speed = 1f;
    public CameraZoom? _cameraZoom;
    public BoxCollider2D? _cameraSize;
    public Vector2 _size;
    public Vector2 _distance;
    public BoxCollider2D? _compositeCollider2D;
    public Transform? _cameraTransform;
    private bool _dragging;

    /// <summary>The visible area: centre and size.</summary>
    public Rect ColliderBounds { get; private set; }

    /// <summary>The camera's view around the camera: (−W/2, −H/2, W, H).</summary>
    public Rect CollisionRect { get; private set; }

    public float PixelHeight { get; private set; }

    public float HeightRatio { get; private set; }

    public Transform? CameraTransform => _cameraTransform;

    public float CameraOrthographicSize { get; private set; } = 3f;

    public bool IsDragging => _dragging;

    protected override void Start()
    {
        if (_cameraZoom is not null) _cameraZoom._onChangedOrthographicSize += CalcCameraCollider;
    }

    protected override void OnDestroy()
    {
        if (_cameraZoom is not null) _cameraZoom._onChangedOrthographicSize -= CalcCameraCollider;
    }

    /// <summary>Takes the map's visible area and starts the camera at <paramref name="orthographicSize"/>.</summary>
    public void SetField(BoxCollider2D? screen, float orthographicSize)
    {
        _compositeCollider2D = screen;
        _mainCamera ??= Camera.Main;
        _cameraTransform = _mainCamera?.Transform;
        if (_mainCamera is null || screen is null) return;
        _mainCamera.OrthographicSize = orthographicSize;
        CameraOrthographicSize = orthographicSize;
        ColliderBounds = screen.Bounds;
        CalcCameraCollider();
    }

    /// <summary>Recomputes the view and re-clamps the camera (after every zoom change).</summary>
    public void CalcCameraCollider()
    {
        if (_mainCamera is null) return;
        var a = _mainCamera.ScreenToWorldPoint(Vector3.Zero);
        var b = _mainCamera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        float w = b.X - a.X, h = b.Y - a.Y;
        CollisionRect = new Rect(-w / 2f, -h / 2f, w, h);
        PixelHeight = 2f * _mainCamera.OrthographicSize * 100f;
        HeightRatio = Screen.Height / PixelHeight;
        MoveCamera(Vector2.Zero);
    }

    /// <summary>Moves the camera against the finger by a pixel delta, then clamps its view into the visible area (right and top first).</summary>
    public void MoveCamera(Vector2 delta)
    {
        if (!CanClamp) return;
        var t = _mainCamera!.Transform;
        var p = t.Position;
        t.Position = Clamped(p.X - delta.X / HeightRatio / 100f, p.Y - delta.Y / HeightRatio / 100f, p.Z);
    }

    private bool CanClamp => _mainCamera is not null && _compositeCollider2D is not null && HeightRatio > 0f;

    /// <summary>The camera position with its view clamped into the visible area (right and top first).</summary>
    private Vector3 Clamped(float x, float y, float z)
    {
        var bounds = ColliderBounds;
        var c = bounds.Center;
        float ex = bounds.Width / 2f, ey = bounds.Height / 2f;
        float hw = CollisionRect.Width / 2f, hh = CollisionRect.Height / 2f;
        if (x + hw > c.X + ex) x = c.X + ex - hw;
        else if (x - hw < c.X - ex) x = c.X - ex + hw;
        if (y + hh > c.Y + ey) y = c.Y + ey - hh;
        else if (y - hh < c.Y - ey) y = c.Y - ey + hh;
        return new Vector3(x, y, z);
    }

    public void OnPointer(in PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.DragStart: OnDragStart(e.Position); break;
            case PointerEventKind.Drag: OnDrag(e.Delta); break;
            case PointerEventKind.DragEnd: OnDragEnd(); break;
            case PointerEventKind.DoubleClick: OnDoubleClick(); break;
        }
    }

    public void OnDragStart(Vector2 touch) => ChangeDragObject(touch);

    public void OnDrag(Vector2 delta) => MoveCamera(delta);

    /// <summary>The anchor stays where the pan left the view.</summary>
    public void OnDragEnd()
    {
        _dragging = false;
        MoveToMainCameraPosition();
    }

    public void OnDoubleClick() => _cameraZoom?.DoubleTouchZoom();

    /// <summary>Starts a pan, also for a drag handed over from a unit or a landmark: the camera stops following the anchor until the drag ends.</summary>
    public void ChangeDragObject(Vector2 touch)
    {
        _dragging = true;
        _size = MapManager.IsNull ? ColliderBounds.Size : MapManager.Instance.GetScreenSize();
        var extents = _cameraSize is null ? Vector2.Zero : _cameraSize.Bounds.Size;
        _distance = extents / 10f * _speed * _size / new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        _basePosition = new Vector3(touch, 0f);
    }

    public void MoveToMainCameraPosition()
    {
        if (_cameraTransform is null) return;
        var c = _cameraTransform.Position;
        Transform.LocalPosition = new Vector3(c.X, c.Y, 0f);
    }

    /// <summary>Centres the anchor on a target plus an offset.</summary>
    public void CameraMove(Transform target, Vector3 offset)
    {
        Transform.LocalPosition = target.LocalPosition + offset;
        _basePosition = Transform.LocalPosition;
    }

    public Vector3 GetDistance(Vector3 basePoint, Vector3 moved) =>
        new((basePoint.X - moved.X) * _distance.X, (basePoint.Y - moved.Y) * _distance.Y, 0f);

    protected override void LateUpdate()
    {
        if (_dragging || _cameraTransform is null) return;
        var anchor = Transform.Position;
        var camera = _cameraTransform.Position;
        if (CanClamp && _mainCamera!.Transform == _cameraTransform && _cameraTransform.Parent is null)
        {
            // Set once, already clamped: a camera standing still is not marked changed every frame.
            _cameraTransform.Position = Clamped(anchor.X, anchor.Y, camera.Z);
            return;
        }
        _cameraTransform.Position = new Vector3(anchor.X, anchor.Y, camera.Z);
        MoveCamera(Vector2.Zero);
    }
}
