namespace Pastorio.World.Units.Animation;

/// <summary>
/// The motion of a generated animal stand-in, drawn under and around the animator's body from the
/// animation playing: legs swinging while walking, dangling while dragged, ripples while swimming,
/// stars circling the head while confused, and the animal's name under its feet. An animal shown by
/// its picture gets no legs (the picture has its own). Draws in the graphic's space; allocates nothing.
/// </summary>
public sealed class AnimalLook : Renderer
{
    public const float LabelSize = 0.3f;

    public SkeletonAnimator? Animator;
    private string? _label;
    private float _labelWidth = -1f;

    /// <summary>The name written under the stand-in's feet (none or blank: nothing is written).</summary>
    public string? Label
    {
        get => _label;
        set
        {
            _label = string.IsNullOrWhiteSpace(value) ? null : value;
            _labelWidth = -1f;
        }
    }

    protected override void Awake()
    {
        SortingLayer = SortingLayers.Unit;
        SortingOrder = 0;
    }

    public override Rect Bounds
    {
        get
        {
            var b = Animator?.Bounds ?? new Rect(Transform.Position.X - 0.5f, Transform.Position.Y, 1f, 1f);
            return new Rect(b.X - 0.3f, b.Y - 0.3f, b.Width + 0.6f, b.Height + 0.6f);
        }
    }

    protected override void Draw(IRenderBackend backend)
    {
        var entry = Animator?.GetCurrent(0);
        if (Animator is null || entry is null) return;
        var local = Animator.Data?.Bounds ?? new Rect(-0.5f, 0f, 1f, 1f);
        var m = WorldMatrix2D();
        var name = entry.Animation.Name;
        var phase = entry.AnimationTime / entry.Animation.Duration * MathF.Tau;
        var w = local.Width;
        var h = local.Height;
        var leg = new Vector2(w * 0.07f, h * 0.12f) * Scale(m);
        var color = PlaceholderCatalog.ColorOf(Animator.Data?.Name ?? "animal") * new Color(0.7f, 0.7f, 0.7f);
        if (name.EndsWith("SWIM_MOVE", StringComparison.Ordinal) || name.EndsWith("SWIM_STAND", StringComparison.Ordinal))
        {
            var ripple = 1f + 0.1f * MathF.Sin(phase);
            backend.FillEllipse(Vector2.Transform(new Vector2(local.Center.X, local.Y + h * 0.12f), m), new Vector2(w * 0.6f * ripple, h * 0.12f) * Scale(m), Color.FromBytes(60, 110, 200, 200));
            return;
        }
        if (_label is not null) DrawLabel(backend, Vector2.Transform(new Vector2(local.Center.X, local.Y), m), Scale(m).Y);
        if (Animator.Pictures is { Count: > 0 }) return;
        var walking = name.EndsWith("_MOVE", StringComparison.Ordinal);
        var dangling = name.EndsWith("_DRAG", StringComparison.Ordinal);
        for (var i = 0; i < 4; i++)
        {
            var x = local.Center.X + w * (-0.3f + 0.2f * i);
            var swing = walking ? MathF.Sin(phase + i * MathF.PI) * w * 0.06f : 0f;
            var y = local.Y + h * (dangling ? -0.05f - 0.03f * MathF.Sin(phase + i) : 0.08f);
            backend.FillEllipse(Vector2.Transform(new Vector2(x + swing, y), m), leg, color);
        }
        if (!name.EndsWith("_CONFUSION", StringComparison.Ordinal)) return;
        for (var i = 0; i < 3; i++)
        {
            var a = phase + i * MathF.Tau / 3f;
            var p = new Vector2(local.Center.X + MathF.Cos(a) * w * 0.35f, local.Y + h * 1.05f + MathF.Sin(a) * h * 0.08f);
            backend.FillEllipse(Vector2.Transform(p, m), new Vector2(w * 0.06f, w * 0.06f) * Scale(m), Color.FromBytes(255, 220, 40));
        }
    }

    private void DrawLabel(IRenderBackend backend, Vector2 feet, float scale)
    {
        var size = LabelSize * scale;
        if (_labelWidth < 0f) _labelWidth = backend.TextMeasurer.MeasureWidth(_label, null, LabelSize);
        var width = _labelWidth * scale;
        backend.DrawText(_label!, null, size, feet + new Vector2(-width / 2f, -0.12f * scale), Color.FromBytes(30, 40, 30));
    }

    private static Vector2 Scale(Matrix3x2 m) => new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
