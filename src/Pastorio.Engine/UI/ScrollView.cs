using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Drags the content of a clipping panel (the panel on the same object; the content is its
/// children). Moving by d moves the panel by +d and its clip offset by -d, so the clip area stays on
/// the screen. After a drag the content glides on (momentum) and springs back inside the clip area
/// when <see cref="RestrictWithinPanel"/>. The bounds come from the content's widgets, or from a
/// recycled list's whole index range.
/// </summary>
public partial class ScrollView : Behaviour, IUIPointerHandler
{
    private const float StopSpeed = 5f;
    private Panel? _panel;
    private Vector2 _velocity;
    private bool _springing;
    private bool _boundsDirty = true;
    private Rect _bounds;
    private int _lastDragFrame = -1;
    private Vector2 _startPosition;
    private bool _startTaken;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Keeps the content inside the clip area: out-of-bounds drags are damped and released content springs back.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    public bool Momentum { get; set; } = true;

    /// <summary>How fast the glide slows down, per second.</summary>
    public float Dampening { get; set; } = 4f;

    /// <summary>How fast the content springs back, per second.</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollWheelFactor { get; set; } = 60f;

    /// <summary>No drag while the content fits inside the clip area.</summary>
    public bool DisableDragIfFits { get; set; }

    public bool IsDragging { get; private set; }

    public Vector2 Velocity => _velocity;

    /// <summary>Whether the content glides or springs.</summary>
    public bool IsMoving => _velocity != Vector2.Zero || _springing;

    public Panel Panel => _panel ??= GetComponent<Panel>() ?? throw new InvalidOperationException($"Scroll view '{Name}' needs a panel on its object.");

    /// <summary>Supplies the content bounds instead of the content's widgets (a recycled list).</summary>
    public Func<Rect>? BoundsProvider { get; set; }

    public event Action<ScrollView>? DragStarted;

    public event Action<ScrollView>? DragFinished;

    /// <summary>Raised on every step of the glide after a drag.</summary>
    public event Action<ScrollView>? MomentumMoved;

    /// <summary>Raised when the content moved, with the scroll-bar value of the main axis (0 at the top or left, 1 at the bottom or right).</summary>
    public event Action<ScrollView, float>? ScrollBarChanged;

    /// <summary>The content bounds in the panel's space.</summary>
    public Rect Bounds
    {
        get
        {
            if (_boundsDirty || BoundsProvider is not null)
            {
                _bounds = BoundsProvider?.Invoke() ?? ContentBounds();
                _boundsDirty = false;
            }
            return _bounds;
        }
    }

    /// <summary>The movement that would bring the content inside the clip area, on the axes this view moves.</summary>
    public Vector2 ConstrainOffset => Filter(Panel.CalculateConstrainOffset(Bounds));

    public bool CanMoveVertically => Bounds.Height > Panel.ClipSize.Y + 0.5f;

    public bool CanMoveHorizontally => Bounds.Width > Panel.ClipSize.X + 0.5f;

    /// <summary>The scroll-bar value of the main axis: 0 at the top (or left), 1 at the bottom (or right).</summary>
    public float ScrollValue
    {
        get
        {
            var b = Bounds;
            var clip = Panel.ClipRect;
            if (Movement == ScrollMovement.Horizontal)
            {
                var range = b.Width - clip.Width;
                return range <= 0f ? 0f : Math.Clamp((clip.XMin - b.XMin) / range, 0f, 1f);
            }
            var vrange = b.Height - clip.Height;
            return vrange <= 0f ? 0f : Math.Clamp((b.YMax - clip.YMax) / vrange, 0f, 1f);
        }
    }

    /// <summary>Forgets the cached content bounds (after content was added, removed or resized).</summary>
    public void InvalidateBounds() => _boundsDirty = true;

    /// <summary>Moves the content by <paramref name="delta"/> (panel space, filtered by <see cref="Movement"/>).</summary>
    public void MoveBy(Vector2 delta)
    {
        delta = Filter(delta);
        if (delta == Vector2.Zero) return;
        Panel.MoveContent(delta);
        RaiseScrollBar();
    }

    /// <summary>Stops the glide and the spring.</summary>
    public void StopMomentum()
    {
        _velocity = Vector2.Zero;
        _springing = false;
    }

    /// <summary>Brings the content inside the clip area, at once or by the spring.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset;
        if (offset == Vector2.Zero) return;
        StopMomentum();
        if (instant) MoveBy(offset);
        else _springing = true;
    }

    /// <summary>Puts the panel back where it was at set-up and zeroes its clip offset (the list screens' reset).</summary>
    public void ResetPosition()
    {
        TakeStart();
        StopMomentum();
        Panel.LocalPosition = _startPosition;
        Panel.ClipOffset = Vector2.Zero;
        _boundsDirty = true;
        RaiseScrollBar();
    }

    /// <summary>
    /// Places the content at fractions of its scroll range: x 0 = left edge, 1 = right edge; y 0 = top, 1 = bottom.
    /// </summary>
    public void SetDragAmount(float x, float y, bool updateScrollBars = true)
    {
        StopMomentum();
        var b = Bounds;
        var clip = Panel.ClipRect;
        var dx = 0f;
        var dy = 0f;
        if (Movement != ScrollMovement.Vertical && b.Width > clip.Width)
        {
            var targetXMin = clip.XMin - Math.Clamp(x, 0f, 1f) * (b.Width - clip.Width);
            dx = targetXMin - b.XMin;
        }
        if (Movement != ScrollMovement.Horizontal && b.Height > clip.Height)
        {
            var targetYMax = clip.YMax + Math.Clamp(y, 0f, 1f) * (b.Height - clip.Height);
            dy = targetYMax - b.YMax;
        }
        Panel.MoveContent(new Vector2(dx, dy));
        if (updateScrollBars) RaiseScrollBar();
    }

    protected override void Awake() => TakeStart();

    protected override void OnEnable()
    {
        TakeStart();
        _boundsDirty = true;
    }

    protected override void OnDisable() => StopMomentum();

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _panel = null;
        _startTaken = false;
        _boundsDirty = true;
        StopMomentumFields();
    }

    private void StopMomentumFields()
    {
        _velocity = Vector2.Zero;
        _springing = false;
    }

    private void TakeStart()
    {
        if (_startTaken) return;
        var panel = GetComponent<Panel>();
        if (panel is null) return;
        _startPosition = panel.LocalPosition;
        _startTaken = true;
    }

    private Rect ContentBounds()
    {
        var panel = Panel;
        var found = false;
        var bounds = default(Rect);
        var children = panel.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!WidgetBounds.TryRelative(panel.Transform, children[i], out var b)) continue;
            bounds = found ? Rects.Union(bounds, b) : b;
            found = true;
        }
        return found ? bounds : Rect.FromCenter(panel.ClipRect.Center, Vector2.Zero);
    }

    private Vector2 Filter(Vector2 v) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(v.X, 0f),
        ScrollMovement.Vertical => new Vector2(0f, v.Y),
        _ => v,
    };

    private void RaiseScrollBar()
    {
        if (ScrollBarChanged is null) return;
        try
        {
            ScrollBarChanged(this, ScrollValue);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Scroll view '{Name}' scroll-bar handler failed");
        }
    }
}
