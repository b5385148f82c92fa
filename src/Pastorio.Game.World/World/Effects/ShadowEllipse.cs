/*
 * Draws a filled ellipse centred on the transform, with half-axes of Radii times the absolute
 * world scale, so a mirrored parent changes nothing; Bounds and Draw each work this out afresh.
 */
namespace Pastorio.World.Effects;

/// <summary>The placeholder look of a shadow variant: a flat ellipse at the animal's feet, with an optional ring.</summary>
public sealed class ShadowEllipse : Renderer
{
    public Color Fill = Color.Black.WithAlpha(0.25f);
    public Color? Ring;
    public Vector2 Radii = new(0.45f, 0.16f);

    protected override void Awake()
    {
        SortingLayer = SortingLayers.Unit;
        SortingOrder = -1;
    }

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            // The margin is added after scaling, so it stays 0.05 per side: at scale 1.2 the X
            // half-width is 0.54 + 0.05 = 0.59.
            var r = new Vector2(Radii.X * MathF.Abs(s.X), Radii.Y * MathF.Abs(s.Y)) + new Vector2(0.05f);
            return new Rect(p.X - r.X, p.Y - r.Y, 2f * r.X, 2f * r.Y);
        }
    }

    protected override void Draw(IRenderBackend backend)
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        var r = new Vector2(Radii.X * MathF.Abs(s.X), Radii.Y * MathF.Abs(s.Y));
        if (r.X <= 0f || r.Y <= 0f) return;
        var centre = new Vector2(p.X, p.Y);
        // Drawn before the fill, which covers its middle and leaves the outer 15% as the rim; a
        // translucent Fill lets the ring's colour through.
        if (Ring is { } ring) backend.FillEllipse(centre, r * 1.15f, ring);
        backend.FillEllipse(centre, r, Fill);
    }
}
