namespace Pastorio.World.Map;

/// <summary>
/// The map's ground under the tiles: with ground tiles from the packages, every tile in view as its
/// textured diamond (the beach's by water depth), each a touch lighter or darker so the repeat does not
/// show, but for the tiles the tile layer covers with its own ground picture; without them, the whole
/// grid in the ground colour (the beach by water depth). Allocates nothing.
/// </summary>
public sealed class MapGroundRenderer : Renderer
{
    /// <summary>The water depths of the beach that have a tile of their own.</summary>
    public static IReadOnlyList<int> Depths { get; } = [0, 1, 3, 7];

    public eMapType MapType { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The ground tile of the map (the beach's dry sand); none draws the flat colour.</summary>
    public Sprite? Ground { get; set; }

    /// <summary>The beach's tiles by water depth (index into <see cref="Depths"/>); a missing one falls back to <see cref="Ground"/>.</summary>
    public Sprite?[] DepthTiles { get; } = new Sprite?[4];

    /// <summary>
    /// The tile layer drawn over this ground; the tiles it covers with a ground picture of its own are
    /// not drawn here, so each pixel of the ground is filled once.
    /// </summary>
    public MapTileLayerRenderer? Cover { get; set; }

    public override Rect Bounds => new(-MapTemplates.GridSize, -MapTemplates.GridSize, 2f * MapTemplates.GridSize, MapTemplates.GridSize);

    public MapGroundRenderer() => SortingLayer = SortingLayers.Background;

    protected override void Draw(IRenderBackend backend)
    {
        if (Ground is not null)
        {
            DrawTiles(backend);
            return;
        }
        Span<Vector2> d = stackalloc Vector2[4];
        const float n = MapTemplates.GridSize;
        Diamond(d, 0f, 0f, n, n);
        backend.FillPolygon(d, MapType == eMapType.Beach ? MapTemplates.DepthColor(7) : Color);
        if (MapType != eMapType.Beach) return;
        for (var y = 0; y < MapTileDepthInfo.BeachGridSize; y++)
        {
            for (var x = 0; x < MapTileDepthInfo.BeachGridSize; x++)
            {
                var depth = MapTileDepthInfo.GetBeachMapDepthLevel(x, y);
                if (depth == 7) continue;
                Diamond(d, x, y, 1f, 1f);
                backend.FillPolygon(d, MapTemplates.DepthColor(depth));
            }
        }
    }

    /// <summary>
    /// Walks only the tiles whose diamonds can touch the view: by the sum s = x + y (the tile's height)
    /// and the difference d = x − y (its column), whose top vertex is (d, −s/2).
    /// </summary>
    private void DrawTiles(IRenderBackend backend)
    {
        var view = Camera.Main is { } camera ? camera.View.WorldBounds : Bounds;
        var beach = MapType == eMapType.Beach;
        var cover = Cover is { IsActiveAndEnabled: true } layer ? layer : null;
        const int last = MapTemplates.GridSize - 1;
        // A diamond spans its top vertex's height down by one unit, and one unit either side of it.
        var sMin = Math.Max(0, (int)MathF.Floor(-2f * (view.YMax + 1f)));
        var sMax = Math.Min(2 * last, (int)MathF.Ceiling(-2f * view.YMin));
        var dMin = Math.Max(-last, (int)MathF.Floor(view.XMin - 1f));
        var dMax = Math.Min(last, (int)MathF.Ceiling(view.XMax + 1f));
        for (var s = sMin; s <= sMax; s++)
        {
            for (var d = dMin; d <= dMax; d++)
            {
                if (((s + d) & 1) != 0) continue;
                int x = (s + d) / 2, y = (s - d) / 2;
                if (x < 0 || y < 0 || x > last || y > last) continue;
                var top = Iso(x, y);
                if (top.X + 1f < view.XMin || top.X - 1f > view.XMax || top.Y < view.YMin || top.Y - 1f > view.YMax) continue;
                if (cover is not null && cover.Covers(x, y)) continue;
                var sprite = Ground!;
                if (beach)
                {
                    var depth = x < MapTileDepthInfo.BeachGridSize && y < MapTileDepthInfo.BeachGridSize ? MapTileDepthInfo.GetBeachMapDepthLevel(x, y) : 7;
                    for (var i = 0; i < Depths.Count; i++)
                    {
                        if (Depths[i] == depth && DepthTiles[i] is { } tile) sprite = tile;
                    }
                }
                var quad = new Quad(top + new Vector2(-1f, -0.5f), top + new Vector2(0f, -1f), top + new Vector2(1f, -0.5f), top);
                backend.DrawSprite(sprite, Rect.Unit, quad, Shade(x, y));
            }
        }
    }

    /// <summary>A brightness between 0.97 and 1.01 fixed per tile.</summary>
    public static Color Shade(int x, int y)
    {
        var h = (uint)x * 374761393u ^ (uint)y * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        var k = 0.97f + (h >> 24) / 255f * 0.04f;
        return new Color(k, k, k);
    }

    private static void Diamond(Span<Vector2> d, float x, float y, float w, float h)
    {
        d[0] = Iso(x, y);
        d[1] = Iso(x + w, y);
        d[2] = Iso(x + w, y + h);
        d[3] = Iso(x, y + h);
    }

    private static Vector2 Iso(float x, float y) => new(x - y, -0.5f * x - 0.5f * y);
}
