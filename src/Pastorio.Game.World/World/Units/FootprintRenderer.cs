namespace Pastorio.World.Units;

/// <summary>
/// Draws a unit's footprint tiles (the holder's children, each a tile whose top vertex is its
/// origin) as translucent diamonds on the ground layer, below the units; allocates nothing. While its
/// unit is being placed (any restore type but normal) the diamonds say whether the spot is free: green
/// where the unit may be dropped, red where it may not; every other footprint is white.
/// </summary>
public sealed class FootprintRenderer : Renderer
{
    public static readonly Color Fill = new(1f, 1f, 1f, 0.45f);
    public static readonly Color Line = new(1f, 1f, 1f, 0.8f);
    public static readonly Color FreeFill = new(0.3f, 0.86f, 0.36f, 0.5f);
    public static readonly Color FreeLine = new(0.12f, 0.6f, 0.2f, 0.9f);
    public static readonly Color BlockedFill = new(0.92f, 0.24f, 0.2f, 0.5f);
    public static readonly Color BlockedLine = new(0.66f, 0.08f, 0.06f, 0.9f);

    /// <summary>The unit whose footprint this is; none draws white.</summary>
    public Unit? _unit;

    public FootprintRenderer() => SortingLayer = SortingLayers.Ground;

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            var n = Transform.ChildCount + 1;
            return new Rect(p.X - n, p.Y - n, 2f * n, 2f * n);
        }
    }

    protected override void Draw(IRenderBackend backend)
    {
        Span<Vector2> d = stackalloc Vector2[4];
        var (fill, line) = Colours();
        var children = Transform.ChildCount;
        for (var i = 0; i < children; i++)
        {
            var tile = Transform.GetChild(i);
            if (!tile.GameObject.ActiveSelf) continue;
            var m = tile.LocalToWorld;
            var top = new Vector2(m.M41, m.M42);
            // One tile's edges in world units, carried by the tile's scale and any mirror.
            var right = new Vector2(m.M11, m.M12) / UnitTileSprite.TileScale;
            var up = new Vector2(m.M21, m.M22) / UnitTileSprite.TileScale;
            d[0] = top;
            d[1] = top + right - 0.5f * up;
            d[2] = top - up;
            d[3] = top - right - 0.5f * up;
            backend.FillPolygon(d, fill);
            backend.DrawLines(d, closed: true, 0.03f, line);
        }
    }

    /// <summary>Green or red while the unit is being placed (free or blocked spot), else white.</summary>
    public (Color Fill, Color Line) Colours()
    {
        if (_unit is null || _unit.GetRestoreType() == eRestoreType.normal) return (Fill, Line);
        return _unit.GetMoveEnable() ? (FreeFill, FreeLine) : (BlockedFill, BlockedLine);
    }
}
