/*
 * Fills one diamond covering the whole grid, then on a beach paints tiles of other depths over it,
 * with Diamond and Iso turning grid coordinates into local corners.
 */
namespace Pastorio.World.Map;

/// <summary>The map's ground under the tiles: the whole grid in the ground colour, the beach by water depth.</summary>
public sealed class MapGroundRenderer : Renderer
{
    public eMapType MapType { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Iso puts the grid's corners at (0, 0), (n, -n/2), (0, -n) and (-n, -n/2), hence this box
    /// below the origin.
    /// </summary>
    public override Rect Bounds => new(-MapTemplates.GridSize, -MapTemplates.GridSize, 2f * MapTemplates.GridSize, MapTemplates.GridSize);

    public MapGroundRenderer() => SortingLayer = SortingLayers.Background;

    protected override void Draw(IRenderBackend backend)
    {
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
                // The base diamond already has the colour of depth 7, so only differing tiles need
                // a polygon.
                if (depth == 7) continue;
                Diamond(d, x, y, 1f, 1f);
                backend.FillPolygon(d, MapTemplates.DepthColor(depth));
            }
        }
    }

    private static void Diamond(Span<Vector2> d, float x, float y, float w, float h)
    {
        d[0] = Iso(x, y);
        d[1] = Iso(x + w, y);
        d[2] = Iso(x + w, y + h);
        d[3] = Iso(x, y + h);
    }

    /// <summary>
    /// Tile (1, 0) lands at (1, -0.5) and (1, 1) at (0, -1).
    /// </summary>
    private static Vector2 Iso(float x, float y) => new(x - y, -0.5f * x - 0.5f * y);
}
