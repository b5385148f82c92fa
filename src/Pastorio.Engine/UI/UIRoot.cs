using System.Numerics;
using System.Runtime.InteropServices;

namespace Pastorio.Engine.UI;

/// <summary>
/// The top of a widget tree: a virtual canvas <see cref="ManualHeight"/> (720) units high whose width
/// follows the window's aspect, origin at the centre, y up; one canvas unit is
/// <see cref="Scale"/> = window height / 720 pixels. Each layout pass applies anchors, places every
/// widget and orders them: by panel depth across the whole root (ties by tree order), then by widget
/// depth inside the panel (ties by tree order). Hit tests walk that order backwards.
/// </summary>
public sealed partial class UIRoot : Behaviour
{
    private static readonly List<UIRoot> s_roots = new();
    private static readonly Comparison<DrawItem> s_order = CompareItems;

    private readonly List<DrawItem> _items = new();
    // The pass's widgets in the order the walk met them; each pass writes over the last one's,
    // noting whether anything differs, so an unchanged pass keeps the sorted order without sorting.
    private DrawItem[] _collected = new DrawItem[64];
    private int _collectedCount;
    private int _lastCount;
    private bool _collectedChanged = true;
    private Panel? _panel;
    private int _panelCount;
    private int _order;
    private bool _drawHooked;

    /// <summary>The depth of the UI camera made by <see cref="Create"/>: above every world camera.</summary>
    public const float CameraDepth = 100f;

    /// <summary>The object layer of the UI.</summary>
    public const int UILayer = 8;

    /// <summary>Every enabled root, in the order they were enabled.</summary>
    public static IReadOnlyList<UIRoot> All => s_roots;

    public const float ManualHeight = 720f;

    /// <summary>The height of the canvas in canvas units (the manual height).</summary>
    public float ActiveHeight => ManualHeight;

    public float CanvasWidth => ManualHeight * ScreenWidth / ScreenHeight;

    public float CanvasHeight => ManualHeight;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => ScreenHeight / ManualHeight;

    public float ScreenWidth => Math.Max(1, Screen.Width);

    public float ScreenHeight => Math.Max(1, Screen.Height);

    /// <summary>The whole canvas, centred on the origin.</summary>
    public Rect CanvasRect => Rect.FromCenter(Vector2.Zero, new Vector2(CanvasWidth, CanvasHeight));

    /// <summary>On the desktop the safe area is the whole window.</summary>
    public Rect SafeArea => CanvasRect;

    /// <summary>The panel of widgets that have no panel of their own (depth 0, no clipping).</summary>
    public Panel RootPanel => _panel ??= GetComponent<Panel>() ?? AddComponent<Panel>();

    /// <summary>The widgets of the last layout pass that draw or take the pointer, in draw order.</summary>
    public int ItemCount => _items.Count;

    public Widget ItemAt(int index) => _items[index].Widget;

    internal Matrix3x2 CanvasFromWorld { get; private set; } = Matrix3x2.Identity;

    /// <summary>Changes whenever <see cref="CanvasFromWorld"/> changes, so widgets know to place themselves again.</summary>
    internal int CanvasVersion { get; private set; }

    /// <summary>Makes a root object named <paramref name="name"/> on the UI layer, with its root panel and its UI camera.</summary>
    public static UIRoot Create(string name = "UI Root") => new GameObject(name) { Layer = UILayer }.AddComponent<UIRoot>();

    /// <summary>A point in window pixels (origin bottom-left) as a canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - ScreenWidth * 0.5f) / Scale, (screen.Y - ScreenHeight * 0.5f) / Scale);

    /// <summary>A canvas point in window pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * Scale + ScreenWidth * 0.5f, canvas.Y * Scale + ScreenHeight * 0.5f);

    /// <summary>
    /// The backend's text measurer while a root lays out or draws (read once for the pass, not once a label);
    /// none outside a pass.
    /// </summary>
    internal static ITextMeasurer? PassMeasurer { get; private set; }

    /// <summary>Runs a layout pass now: anchors, placement, clip areas, alpha and the draw order.</summary>
    public void Refresh() => Layout(record: false);

    /// <summary>A layout pass; with <paramref name="record"/> each widget that shows also draws into the pass's record, while it is at hand.</summary>
    private void Layout(bool record)
    {
        var outer = PassMeasurer;
        PassMeasurer = Graphics.TextMeasurer;
        _recording = record;
        _recorded = false;
        try
        {
            LayoutPass();
            _recorded = record;
            // What a recording pass held beyond this one's end is let go (a closed screen's panels).
            if (record && _drawnCount > _collectedCount) Array.Clear(_drawn, _collectedCount, _drawnCount - _collectedCount);
            if (record) _drawnCount = _collectedCount;
        }
        finally
        {
            PassMeasurer = outer;
            _recording = false;
        }
    }

    private void LayoutPass()
    {
        var m = Transform.LocalToWorld;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var canvasFromWorld = Matrix3x2.Invert(world, out var inv) ? inv : Matrix3x2.Identity;
        if (canvasFromWorld != CanvasFromWorld)
        {
            CanvasFromWorld = canvasFromWorld;
            CanvasVersion++;
        }
        _collectedCount = 0;
        _panelCount = 0;
        _order = 0;
        if (_recording) _record.Clear();
        var panel = RootPanel;
        panel.UpdateLayout(this);
        panel.Order = _panelCount++;
        panel.Panel = null;
        panel.CanvasClip = panel.Clipping ? Widget.Bounds(panel.ClipRect, panel.ToCanvas) : Rects.Infinite;
        panel.FinalAlpha = panel.Alpha;
        if (IsActiveAndEnabled) Walk(panel);
        SortItems();
    }

    /// <summary>
    /// Sorts the pass's widgets into draw order; when the pass met the same widgets with the same keys
    /// in the same order as the last one, the last order stands without sorting.
    /// </summary>
    private void SortItems()
    {
        if (!_collectedChanged && _collectedCount == _lastCount) return;
        // What the last pass held beyond this one's end is let go (a closed screen's widgets).
        if (_collectedCount < _lastCount) Array.Clear(_collected, _collectedCount, _lastCount - _collectedCount);
        _items.Clear();
        for (var i = 0; i < _collectedCount; i++) _items.Add(_collected[i]);
        CollectionsMarshal.AsSpan(_items).Sort(s_order);
        _lastCount = _collectedCount;
        _collectedChanged = false;
    }

    /// <summary>The topmost widget under a canvas point that takes the pointer, or none.</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var w = _items[i].Widget;
            if (w.BlocksInput) return w;
            if (!w.RaycastTarget || w.IsDestroyed) continue;
            var clip = w.Panel?.CanvasClip ?? Rects.Infinite;
            if (clip.Contains(canvasPoint) && w.Contains(canvasPoint)) return w;
        }
        return null;
    }

    /// <summary>Takes the root panel and, when the root has no camera under it, makes its UI camera ("Camera", depth <see cref="CameraDepth"/>, showing the UI layer).</summary>
    protected override void Awake()
    {
        _ = RootPanel;
        if (Camera is not null) return;
        var cameraObject = new GameObject("Camera") { Layer = UILayer };
        cameraObject.Transform.SetParent(Transform, keepWorld: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = ManualHeight / 2f;
        camera.Depth = CameraDepth;
        camera.CullingMask = 1 << UILayer;
        Camera = camera;
    }

    protected override void OnEnable()
    {
        if (!s_roots.Contains(this)) s_roots.Add(this);
        if (!_drawHooked)
        {
            Graphics.System.AddCameraDrawer(this);
            UIPointerLayer.Of(GameObject.Host);
            _drawHooked = true;
        }
    }

    protected override void OnDisable()
    {
        s_roots.Remove(this);
        if (_drawHooked)
        {
            if (EngineHost.Current is { } host) RenderSystem.Of(host).RemoveCameraDrawer(this);
            _drawHooked = false;
        }
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>
    /// Collects a widget of the pass, noting whether it differs from the one the last pass met at this place;
    /// in a recording pass a widget that <paramref name="draws"/> draws into the record now.
    /// </summary>
    private void Add(Widget w, Panel panel, int depth, bool draws)
    {
        var item = new DrawItem(w, panel.Depth, panel.Order, depth, _order++);
        var at = _collectedCount++;
        if (at == _collected.Length) Array.Resize(ref _collected, at * 2);
        ref var slot = ref _collected[at];
        // An unchanged slot is not written again (the widget's reference would be stored for nothing).
        if (at >= _lastCount || !slot.SameAs(item))
        {
            _collectedChanged = true;
            slot = item;
        }
        if (!_recording) return;
        if (at >= _drawn.Length) Array.Resize(ref _drawn, _collected.Length);
        _drawn[at] = draws ? Record(w, panel) : default;
    }

    private static int CompareItems(DrawItem a, DrawItem b)
    {
        var c = a.PanelDepth.CompareTo(b.PanelDepth);
        if (c != 0) return c;
        c = a.PanelOrder.CompareTo(b.PanelOrder);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private readonly record struct DrawItem(Widget Widget, int PanelDepth, int PanelOrder, int Depth, int Order)
    {
        public bool SameAs(in DrawItem other) =>
            ReferenceEquals(Widget, other.Widget) && PanelDepth == other.PanelDepth && PanelOrder == other.PanelOrder && Depth == other.Depth && Order == other.Order;
    }
}
