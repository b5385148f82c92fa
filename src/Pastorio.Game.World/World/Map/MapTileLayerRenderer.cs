namespace Pastorio.World.Map;

/// <summary>
/// Draws every shown tile under its object as one layer: a ground tile's picture laid on its diamond,
/// or for a placeholder sprite a diamond in its colour with a mirror mark; each with an outline and,
/// on locked land, a hatch; tiles outside the camera's view are
/// skipped. One renderer for the whole grid keeps the draw list short; allocates nothing once warm.
/// </summary>
public sealed class MapTileLayerRenderer : Renderer
{
    private static readonly Color Outline = new(1f, 1f, 1f, 0.5f);
    private static readonly Color Shade = new(0.6f, 0.6f, 0.6f);
    private static readonly Color HatchShade = new(0.7f, 0.7f, 0.7f);
    private static readonly Color HatchOver = new(0f, 0f, 0f, 0.25f);

    private readonly List<MapTileInfo> _tiles = new();
    private readonly MapTileInfo?[] _grid = new MapTileInfo?[MapTemplates.GridSize * MapTemplates.GridSize];
    private int _childCount = -1;

    public override Rect Bounds => new(-MapTemplates.GridSize, -MapTemplates.GridSize, 2f * MapTemplates.GridSize, MapTemplates.GridSize);

    protected override void Draw(IRenderBackend backend)
    {
        Refresh();
        var view = Camera.Main is { } camera ? camera.View.WorldBounds : Bounds;
        Span<Vector2> d = stackalloc Vector2[4];
        Span<Vector2> h = stackalloc Vector2[2];
        for (var i = 0; i < _tiles.Count; i++)
        {
            var tile = _tiles[i];
            if (!tile.GameObject.ActiveSelf || tile._sprite is not { } sprite) continue;
            var top = tile.Transform.Position;
            if (top.X + 1f < view.XMin || top.X - 1f > view.XMax || top.Y < view.YMin || top.Y - 1f > view.YMax) continue;
            var t = new Vector2(top.X, top.Y);
            d[0] = t;
            d[1] = t + new Vector2(1f, -0.5f);
            d[2] = t + new Vector2(0f, -1f);
            d[3] = t + new Vector2(-1f, -0.5f);
            if (!sprite.Texture.IsPlaceholder)
            {
                // A ground tile from the packages: its picture laid on the diamond, the lock hatch over it.
                backend.DrawSprite(sprite, Rect.Unit, new Quad(d[3], d[2], d[1], d[0]), MapGroundRenderer.Shade(tile.X, tile.Y));
                backend.DrawLines(d, closed: true, 0.02f, Outline * new Color(1f, 1f, 1f, 0.5f));
                if (tile._hatch)
                {
                    h[0] = (d[0] + d[3]) / 2f;
                    h[1] = (d[1] + d[2]) / 2f;
                    backend.DrawLines(h, closed: false, 0.04f, HatchOver);
                }
                continue;
            }
            var fill = sprite.Texture.PlaceholderColor;
            backend.FillPolygon(d, fill);
            backend.DrawLines(d, closed: true, 0.03f, Outline);
            if (tile._hatch)
            {
                h[0] = (d[0] + d[3]) / 2f;
                h[1] = (d[1] + d[2]) / 2f;
                backend.DrawLines(h, closed: false, 0.04f, fill * HatchShade);
            }
            var side = tile._flip ? d[1] : d[3];
            backend.FillEllipse(Vector2.Lerp(t + new Vector2(0f, -0.5f), side, 0.5f), new Vector2(0.08f, 0.04f), fill * Shade);
        }
    }

    /// <summary>
    /// Whether this layer lays a ground picture over the whole of tile (x, y) this frame, so nothing under
    /// it shows: the map package's ground pictures are whole opaque squares, laid at full alpha.
    /// </summary>
    public bool Covers(int x, int y)
    {
        Refresh();
        if ((uint)x >= MapTemplates.GridSize || (uint)y >= MapTemplates.GridSize) return false;
        return _grid[x * MapTemplates.GridSize + y] is { } tile && tile.GameObject.ActiveSelf && tile._sprite is { Texture.IsPlaceholder: false };
    }

    private void Refresh()
    {
        var children = Transform.ChildCount;
        if (children == _childCount) return;
        _childCount = children;
        _tiles.Clear();
        Array.Clear(_grid);
        for (var i = 0; i < children; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<MapTileInfo>() is not { } tile) continue;
            _tiles.Add(tile);
            if ((uint)tile.X < MapTemplates.GridSize && (uint)tile.Y < MapTemplates.GridSize) _grid[tile.X * MapTemplates.GridSize + tile.Y] = tile;
        }
    }
}
