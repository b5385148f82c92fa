namespace Pastorio.World.Units;

/// <summary>
/// The box a tap on an animal hits: the animal's drawn body, grown to at least <see cref="MinimumSize"/>
/// world units each way (54 screen pixels at the starting zoom of a window 720 pixels high, where a young
/// chick's body is under 20), centred on the body and moving with the animal, so an ordinary click on a
/// walking animal lands. It is fitted again when the animal's graphic or scale changes. It carries no tag,
/// so a dragged animal's footprint does not take it for another animal.
/// </summary>
public sealed class UnitTapArea : Behaviour
{
    /// <summary>The least width and height of the box, in world units.</summary>
    public const float MinimumSize = 1.5f;

    private Unit? _unit;
    private BoxCollider2D? _box;
    private Renderer? _body;
    private GameObject? _fittedGraphic;
    private Vector3 _fittedScale;
    private Rect _fittedBounds;

    public BoxCollider2D? Box => _box ??= GameObject.GetComponent<BoxCollider2D>();

    protected override void Update() => Fit();

    /// <summary>Fits the box to the body when the graphic, the scale or the body's size changed since the last fit.</summary>
    public void Fit()
    {
        _unit ??= GameObject.GetComponentInParent<Unit>();
        if (_unit is null || Box is not { } box) return;
        var graphic = _unit.GetSkeletalObject();
        if (!ReferenceEquals(graphic, _fittedGraphic))
        {
            _fittedGraphic = graphic;
            _body = graphic?.GetComponentInChildren<Renderer>();
        }
        var scale = Transform.LossyScale;
        var bounds = _body is not null && _body.GameObject.ActiveInHierarchy ? _body.Bounds : new Rect(_unit._Position.X - 0.5f, _unit._Position.Y, 1f, 1f);
        var origin = Transform.Position;
        var relative = new Rect(bounds.X - origin.X, bounds.Y - origin.Y, bounds.Width, bounds.Height);
        if (scale == _fittedScale && relative == _fittedBounds) return;
        _fittedScale = scale;
        _fittedBounds = relative;
        var sx = MathF.Abs(scale.X) < 1e-6f ? 1f : scale.X;
        var sy = MathF.Abs(scale.Y) < 1e-6f ? 1f : scale.Y;
        var size = new Vector2(MathF.Max(bounds.Width, MinimumSize), MathF.Max(bounds.Height, MinimumSize));
        box.Size = new Vector2(size.X / MathF.Abs(sx), size.Y / MathF.Abs(sy));
        box.Offset = new Vector2(relative.Center.X / sx, relative.Center.Y / sy);
    }
}
