namespace Pastorio.World.Map;

/// <summary>
/// A placeholder tile: a filled diamond whose top vertex is the object's origin, 2 units wide and 1
/// high per tile before the object's scale, coloured from its sprite's placeholder colour (or
/// <see cref="Color"/>), with an optional outline and a mirror mark. Draws without allocating.
/// </summary>
public sealed class IsoDiamondRenderer : Renderer
{
    /// <summary>The tile's look; a placeholder sprite lends its colour.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Color? Outline { get; set; }

    /// <summary>Mirrored: a small mark on the right half instead of the left.</summary>
    public bool FlipX { get; set; }

    /// <summary>Draws a darker hatch stroke (locked land).</summary>
    public bool Hatch { get; set; }

    /// <summary>Width and depth in tiles.</summary>
    public Vector2 TileSize { get; set; } = Vector2.One;

    public override Rect Bounds
    {
        get
        {
            var m = WorldMatrix2D();
            var a = Vector2.Transform(Corner(1), m);
            var b = Vector2.Transform(Corner(3), m);
            var top = Vector2.Transform(Vector2.Zero, m);
            var bottom = Vector2.Transform(Corner(2), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(top, bottom));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(top, bottom));
            return Rect.FromMinMax(min, max);
        }
    }

    protected override void Draw(IRenderBackend backend)
    {
        var fill = Sprite is { } s ? s.Texture.PlaceholderColor * Color : Color;
        if (fill.A <= 0f) return;
        var m = WorldMatrix2D();
        Span<Vector2> d = stackalloc Vector2[4];
        d[0] = Vector2.Transform(Vector2.Zero, m);
        d[1] = Vector2.Transform(Corner(1), m);
        d[2] = Vector2.Transform(Corner(2), m);
        d[3] = Vector2.Transform(Corner(3), m);
        backend.FillPolygon(d, fill);
        if (Outline is { } line) backend.DrawLines(d, closed: true, 0.03f, line);
        if (Hatch)
        {
            Span<Vector2> h = stackalloc Vector2[2];
            h[0] = (d[0] + d[3]) / 2f;
            h[1] = (d[1] + d[2]) / 2f;
            backend.DrawLines(h, closed: false, 0.04f, fill * new Color(0.7f, 0.7f, 0.7f));
        }
        if (Sprite is not null)
        {
            // A small mark on one side shows which way the tile's sprite faces.
            var side = FlipX ? d[1] : d[3];
            var centre = (d[0] + d[2]) / 2f;
            backend.FillEllipse(Vector2.Lerp(centre, side, 0.5f), new Vector2(0.08f, 0.04f) * TileSize.X, fill * new Color(0.6f, 0.6f, 0.6f));
        }
    }

    /// <summary>Right, bottom and left vertices of the footprint diamond in the object's space.</summary>
    private Vector2 Corner(int i) => i switch
    {
        1 => Iso(TileSize.X, 0f),
        2 => Iso(TileSize.X, TileSize.Y),
        _ => Iso(0f, TileSize.Y),
    };

    private static Vector2 Iso(float x, float y) => new(x - y, -0.5f * x - 0.5f * y);
}
