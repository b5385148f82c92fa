namespace Pastorio.World.Units;

/// <summary>
/// Draws a unit's footprint tiles (the holder's children, each a tile whose top vertex is its
/// origin) as translucent diamonds on the ground layer, below the units; allocates nothing.
/// </summary>
public sealed class FootprintRenderer : Renderer
{
    private static readonly Color Fill = new(1f, 1f, 1f, 0.45f);
    private static readonly Color Line = new(1f, 1f, 1f, 0.8f);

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
            backend.FillPolygon(d, Fill);
            backend.DrawLines(d, closed: true, 0.03f, Line);
        }
    }
}
