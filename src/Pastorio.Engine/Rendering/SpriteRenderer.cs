using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world transform (so a 180° turn about the vertical axis mirrors
/// it), multiplied by <see cref="Color"/>, optionally flipped within its own bounds.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Quad _quad;
    private bool _prepared;
    private Sprite? _sprite;
    private bool _flipX;
    private bool _flipY;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            BoundsChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX
    {
        get => _flipX;
        set
        {
            if (_flipX == value) return;
            _flipX = value;
            BoundsChanged();
        }
    }

    public bool FlipY
    {
        get => _flipY;
        set
        {
            if (_flipY == value) return;
            _flipY = value;
            BoundsChanged();
        }
    }

    public override Rect Bounds
    {
        get
        {
            var sprite = Sprite;
            if (sprite is null) return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            return BuildQuad(sprite).Bounds;
        }
    }

    /// <summary>The sprite's bounds in the object's own space (before its transform).</summary>
    public Rect LocalBounds => Sprite?.LocalBounds ?? default;

    protected override void Draw(IRenderBackend backend)
    {
        var sprite = Sprite;
        var prepared = _prepared;
        _prepared = false;
        if (sprite is null || Color.A8 == 0) return;
        backend.DrawSprite(sprite, Rect.Unit, prepared ? _quad : BuildQuad(sprite), Color);
    }

    internal override bool PrepareFor(Rect view)
    {
        var sprite = Sprite;
        if (sprite is null) return false;
        _quad = BuildQuad(sprite);
        _prepared = true;
        return view.Overlaps(_quad.Bounds);
    }

    private Quad BuildQuad(Sprite sprite)
    {
        var m = WorldMatrix2D();
        if (FlipX || FlipY)
        {
            // Flip about the sprite's pivot, which sits at the object's origin.
            m = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * m;
        }
        return Quad.FromMatrix(m, sprite.Size, sprite.Pivot);
    }
}
