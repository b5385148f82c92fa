using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Keeps a widget over a world object (a unit's HUD): every frame, when the UI root lays out its tree
/// (after the updates and late updates, so a camera moved late is followed in the same frame), the
/// target's world position (plus <see cref="WorldOffset"/>) goes through the world camera to the screen
/// and through the UI root onto the canvas, where the widget is placed (plus <see cref="CanvasOffset"/>).
/// With <see cref="HideOffScreen"/> the widget's object is hidden while the point is off the screen.
/// With a <see cref="CullMargin"/> the UI root skips the widget (no layout, drawing or hits, and no change
/// to the tree) while the point lies farther than that margin outside the canvas.
/// </summary>
public sealed class FollowWorldObject : Behaviour
{
    private GameObject? _hidden;
    private UIRoot? _root;
    private int _rootVersion = -1;

    // The last placing and what it was computed from: while none of that changed, the point is where it was.
    private Placing _placed;
    private Vector2 _placedLocal;
    private bool _placedCulled;
    private bool _placedVisible;

    private struct Placing
    {
        private Transform? _target;
        private int _targetVersion;
        private Vector3 _worldOffset;
        private Camera? _camera;
        private CameraView _view;
        private int _screenWidth;
        private int _screenHeight;
        private UIRoot? _root;
        private int _rootVersion;
        private Vector2 _canvasOffset;
        private Transform? _parent;
        private int _parentVersion;
        private float _cullMargin;

        public static Placing Of(FollowWorldObject f, Camera camera, in CameraView view, UIRoot root, Transform? parent) => new()
        {
            _target = f.Target,
            _targetVersion = f.Target!.Version,
            _worldOffset = f.WorldOffset,
            _camera = camera,
            _view = view,
            _screenWidth = Screen.Width,
            _screenHeight = Screen.Height,
            _root = root,
            _rootVersion = root.CanvasVersion,
            _canvasOffset = f.CanvasOffset,
            _parent = parent,
            _parentVersion = parent?.Version ?? 0,
            _cullMargin = f.CullMargin,
        };

        public readonly bool Matches(FollowWorldObject f, Camera camera, in CameraView view, UIRoot root, Transform? parent) =>
            ReferenceEquals(_target, f.Target) && _targetVersion == f.Target!.Version && _worldOffset == f.WorldOffset
            && ReferenceEquals(_camera, camera) && Same(_view, view)
            && _screenWidth == Screen.Width && _screenHeight == Screen.Height
            && ReferenceEquals(_root, root) && _rootVersion == root.CanvasVersion && _canvasOffset == f.CanvasOffset
            && ReferenceEquals(_parent, parent) && _parentVersion == (parent?.Version ?? 0) && _cullMargin == f.CullMargin;

        private static bool Same(in CameraView a, in CameraView b) =>
            a.Position == b.Position && a.OrthographicSize == b.OrthographicSize && a.PixelRect == b.PixelRect;
    }

    public Transform? Target { get; set; }

    /// <summary>The world camera (none: the main camera).</summary>
    public Camera? WorldCamera { get; set; }

    public Vector3 WorldOffset { get; set; }

    public Vector2 CanvasOffset { get; set; }

    public bool HideOffScreen { get; set; }

    /// <summary>Canvas units around the canvas within which the widget still counts as shown, for its size; below 0 it is never culled.</summary>
    public float CullMargin { get; set; } = -1f;

    /// <summary>The last placing put the point beyond <see cref="CullMargin"/>; the UI root passes the widget by.</summary>
    public bool IsCulled { get; private set; }

    /// <summary>Places the widget now.</summary>
    public void Follow()
    {
        IsCulled = false;
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var camera = WorldCamera.IsAlive() ? WorldCamera! : Camera.Main;
        var root = Root();
        if (camera is null || root is null) return;
        Place(camera, camera.View, root, Transform);
    }

    /// <summary>
    /// Places the widget for the layout pass of <paramref name="root"/>, its own root, with its own
    /// <paramref name="transform"/> at hand and the world camera's view read once for the pass (<paramref name="views"/>).
    /// </summary>
    internal void FollowFor(UIRoot root, Transform transform, ref FollowViews views)
    {
        var camera = Target is null || Target.GameObject.IsDestroyed ? null : views.CameraFor(WorldCamera);
        if (camera is not null) Place(camera, views.View, root, transform);
        else if (IsCulled) IsCulled = false;
    }

    private void Place(Camera camera, in CameraView view, UIRoot root, Transform transform)
    {
        var parent = transform.Parent;
        if (!_placed.Matches(this, camera, view, root, parent)) Compute(view, camera, root, parent);
        var local = transform.LocalPosition;
        var position = new Vector3(_placedLocal, local.Z);
        if (position != local) transform.LocalPosition = position;
        if (IsCulled != _placedCulled) IsCulled = _placedCulled;
        if (!HideOffScreen) return;
        var visible = _placedVisible;
        var content = ContentObject(transform);
        if (content is not null && content.ActiveSelf != visible) content.SetActive(visible);
    }

    /// <summary>Takes the target's point through the camera and the root onto the canvas, and the parent's space.</summary>
    private void Compute(in CameraView view, Camera camera, UIRoot root, Transform? parent)
    {
        var world = Target!.Position + WorldOffset;
        var screen = view.WorldToScreen(new Vector2(world.X, world.Y));
        var canvas = root.ScreenToCanvas(screen) + CanvasOffset;
        _placedLocal = parent is null ? canvas : ToLocal(parent, root, canvas);
        var shown = root.CanvasRect;
        _placedCulled = CullMargin >= 0f &&
            (canvas.X < shown.X - CullMargin || canvas.X > shown.XMax + CullMargin || canvas.Y < shown.Y - CullMargin || canvas.Y > shown.YMax + CullMargin);
        _placedVisible = shown.Contains(canvas);
        _placed = Placing.Of(this, camera, view, root, parent);
    }

    /// <summary>The world cameras of one layout pass and their views, each read once.</summary>
    internal struct FollowViews
    {
        private Camera? _camera;
        private Camera? _main;
        private bool _mainKnown;

        /// <summary>The view of the camera last answered by <see cref="CameraFor"/>.</summary>
        public CameraView View;

        /// <summary>The camera a follower with <paramref name="worldCamera"/> goes through (none: the main camera), its view in <see cref="View"/>.</summary>
        public Camera? CameraFor(Camera? worldCamera)
        {
            Camera? camera;
            if (worldCamera.IsAlive()) camera = worldCamera;
            else
            {
                if (!_mainKnown)
                {
                    _main = Camera.Main;
                    _mainKnown = true;
                }
                camera = _main;
            }
            if (camera is null || ReferenceEquals(camera, _camera)) return camera;
            _camera = camera;
            View = camera.View;
            return camera;
        }
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _hidden = null;
        _root = null;
        _rootVersion = -1;
        _placed = default;
    }

    /// <summary>The UI root above the widget, looked up again only after the tree changed.</summary>
    private UIRoot? Root()
    {
        var version = GameObject.Host.Objects.StructureVersion;
        if (version != _rootVersion || !_root.IsAlive())
        {
            _root = GameObject.GetComponentInParent<UIRoot>();
            _rootVersion = version;
        }
        return _root;
    }

    /// <summary>What is hidden off the screen: the first child (the follower itself must stay active to keep following).</summary>
    private GameObject? ContentObject(Transform transform)
    {
        if (_hidden.IsAlive()) return _hidden;
        _hidden = transform.ChildCount > 0 ? transform.GetChild(0).GameObject : null;
        return _hidden;
    }

    private static Vector2 ToLocal(Transform parent, UIRoot root, Vector2 canvas)
    {
        var m = parent.LocalToWorld;
        var toCanvas = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * root.CanvasFromWorld;
        return Matrix3x2.Invert(toCanvas, out var inv) ? Vector2.Transform(canvas, inv) : canvas;
    }
}
