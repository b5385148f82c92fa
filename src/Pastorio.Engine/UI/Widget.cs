using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// A rectangle of the UI: size, pivot, colour with alpha, depth inside its panel. The object's
/// transform places the pivot point in the parent's space. A plain widget draws nothing; it serves
/// as a container, a touch area (<see cref="RaycastTarget"/>) or a full-screen blocker
/// (<see cref="BlocksInput"/>). Alpha multiplies down the tree: a child's final alpha is its own
/// times that of every widget and panel above it.
/// </summary>
public class Widget : Behaviour
{
    private float _width = 100f;
    private float _height = 100f;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Color _color = Color.White;
    private WidgetAnchor _anchor;
    private Widget? _anchorTarget;
    private AspectLock _aspectLock;
    private float _aspectRatio = 1f;
    private Matrix3x2 _toCanvas = Matrix3x2.Identity;
    private Matrix3x2 _fromCanvas = Matrix3x2.Identity;

    // What the last placement was computed from: it is computed again only when one of these changed.
    private int _placedTransformVersion = -1;
    private UIRoot? _placedRoot;
    private int _placedRootVersion;
    private Rect _placedLocal;

    public float Width
    {
        get => _width;
        set => SetSize(value, _height);
    }

    public float Height
    {
        get => _height;
        set => SetSize(_width, value);
    }

    public Vector2 Size
    {
        get => new(_width, _height);
        set => SetSize(value.X, value.Y);
    }

    /// <summary>The point the transform places, in fractions of the size: (0, 0) bottom-left, (0.5, 0.5) centre, (0, 1) top-left.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>Order inside the panel: higher draws on top.</summary>
    public int Depth { get; set; }

    /// <summary>Colour and alpha (alpha multiplies down the tree).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color.WithAlpha(value);
    }

    /// <summary>Takes the pointer inside its rectangle (set by buttons, toggles and listeners).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Takes the pointer anywhere on the screen, so nothing drawn below it gets touched (popup backgrounds, the busy popup).</summary>
    public bool BlocksInput { get; set; }

    /// <summary>With a lock, the locked side follows the other whenever either is set (the ratio is taken when the lock is set).</summary>
    public AspectLock AspectLock
    {
        get => _aspectLock;
        set
        {
            _aspectLock = value;
            if (value != AspectLock.Free && _height > 0f) _aspectRatio = _width / _height;
        }
    }

    /// <summary>Width over height kept by the aspect lock.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            _aspectRatio = value > 0f ? value : 1f;
            SetSize(_width, _height, force: true);
        }
    }

    /// <summary>The transform's local position as a 2D point.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The rectangle in the widget's own space (the pivot at the origin).</summary>
    public Rect LocalRect => Rects.MinMax(-_pivot.X * _width, -_pivot.Y * _height, (1f - _pivot.X) * _width, (1f - _pivot.Y) * _height);

    /// <summary>The rectangle in canvas units (axis-aligned bounds), as of the last layout pass.</summary>
    public Rect CanvasRect { get; private set; }

    /// <summary>The alpha it is drawn with, as of the last layout pass.</summary>
    public float FinalAlpha { get; internal set; } = 1f;

    /// <summary>The panel it draws in, as of the last layout pass.</summary>
    public Panel? Panel { get; internal set; }

    public WidgetAnchor Anchor => _anchor;

    /// <summary>The widget the anchor follows (none: the canvas).</summary>
    public Widget? AnchorTarget => _anchorTarget;

    internal Matrix3x2 ToCanvas => _toCanvas;

    /// <summary>Whether the widget draws anything (labels, sprites, textures do).</summary>
    protected internal virtual bool Draws => false;

    /// <summary>
    /// Keeps the edges at offsets from the edges of <paramref name="target"/> (the canvas when none):
    /// left and bottom from its left and bottom edge, right and top from its right and top edge.
    /// </summary>
    public Widget StretchTo(Widget? target, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchor = WidgetAnchor.Stretch(left, bottom, right, top);
        _anchorTarget = target;
        return this;
    }

    /// <summary>Keeps the pivot at a point of <paramref name="target"/> given in fractions of its size, plus an offset.</summary>
    public Widget PinTo(Widget? target, Vector2 relativePoint, Vector2 offset = default)
    {
        _anchor = WidgetAnchor.Pin(relativePoint, offset);
        _anchorTarget = target;
        return this;
    }

    public void ClearAnchor()
    {
        _anchor = default;
        _anchorTarget = null;
    }

    /// <summary>Whether a canvas point lies on the widget.</summary>
    public virtual bool Contains(Vector2 canvasPoint) => LocalRect.Contains(Vector2.Transform(canvasPoint, _fromCanvas));

    /// <summary>A canvas point in the widget's own space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, _fromCanvas);

    public Vector2 LocalToCanvas(Vector2 localPoint) => Vector2.Transform(localPoint, _toCanvas);

    /// <summary>Makes the size the natural size of the content (sprites: their pixel size; labels: the text).</summary>
    public virtual void MakePixelPerfect()
    {
    }

    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>Runs at the start of each layout pass (labels lay out their text here, so a resizing label has its size).</summary>
    protected internal virtual void PrepareLayout()
    {
    }

    /// <summary>Draws the widget; the list is in draw order.</summary>
    protected internal virtual void Draw(UIDrawContext context)
    {
    }

    /// <summary>Takes a natural size; a locked aspect takes the new ratio.</summary>
    protected void SetNaturalSize(Vector2 size)
    {
        var keep = _aspectLock;
        _aspectLock = AspectLock.Free;
        Size = size;
        _aspectLock = keep;
        if (keep != AspectLock.Free && size.Y > 0f) _aspectRatio = size.X / size.Y;
    }

    private void SetSize(float width, float height, bool force = false)
    {
        width = MathF.Max(0f, float.IsNaN(width) ? 0f : width);
        height = MathF.Max(0f, float.IsNaN(height) ? 0f : height);
        var widthChanged = width != _width;
        if (!force && !widthChanged && height == _height) return;
        if (_aspectLock == AspectLock.BasedOnWidth) height = width / _aspectRatio;
        else if (_aspectLock == AspectLock.BasedOnHeight) width = height * _aspectRatio;
        if (width == _width && height == _height && !force) return;
        _width = width;
        _height = height;
        OnSizeChanged();
    }

    /// <summary>Layout pass: anchors, then the placement in canvas space.</summary>
    internal void UpdateLayout(UIRoot root) => UpdateLayout(root, Transform);

    /// <summary>Layout pass with the widget's own <paramref name="transform"/> at hand (the pass keeps it beside the widget).</summary>
    internal void UpdateLayout(UIRoot root, Transform transform)
    {
        if (_anchor.Kind != AnchorKind.None) _anchor.Apply(this, _anchorTarget.IsAlive() ? _anchorTarget!.CanvasRect : root.CanvasRect, root);
        PrepareLayout();
        var version = transform.Version;
        var local = LocalRect;
        if (version == _placedTransformVersion && ReferenceEquals(root, _placedRoot) && root.CanvasVersion == _placedRootVersion && local == _placedLocal) return;
        var m = transform.LocalToWorld;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        _toCanvas = world * root.CanvasFromWorld;
        if (!Matrix3x2.Invert(_toCanvas, out _fromCanvas)) _fromCanvas = Matrix3x2.Identity;
        CanvasRect = Bounds(local, _toCanvas);
        (_placedTransformVersion, _placedRoot, _placedRootVersion, _placedLocal) = (version, root, root.CanvasVersion, local);
    }

    /// <summary>
    /// Takes the panel and the alpha above of a layout pass and answers the final alpha; only what changed is
    /// written, so a widget that stayed as it was is only read.
    /// </summary>
    internal float TakePass(Panel? panel, float alphaAbove)
    {
        if (!ReferenceEquals(Panel, panel)) Panel = panel;
        var alpha = alphaAbove * Alpha;
        if (!FinalAlpha.Equals(alpha)) FinalAlpha = alpha;
        return alpha;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // The copy has a transform of its own: place it afresh.
        _placedTransformVersion = -1;
        _placedRoot = null;
    }

    internal static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        if (m.M12 == 0f && m.M21 == 0f)
        {
            // No rotation: two corners suffice.
            var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
            var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
            return Rects.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
        var p0 = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var p1 = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var p2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var p3 = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        return Rects.MinMax(
            MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)),
            MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)),
            MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)));
    }
}
