namespace Pastorio.World.Units;

/// <summary>
/// One tile sprite per footprint tile, shown while the field is in a placing or layout mode. They
/// live under the unit manager's layout-tile holder and follow the unit by deltas.
/// </summary>
public sealed class UnitTileSprite : Component
{
    /// <summary>Scale of a unit's art: a tile sprite is drawn at 1/3.125 of a tile.</summary>
    public const float TileScale = 3.125f;

    public GameObject? _go;
    public Func<GameObject>? _tile;
    public readonly List<GameObject> _tiles = new();

    public void SetupTileSprite(Unit unit)
    {
        var size = unit.GetUnitSize();
        SetActiveTile(size);
        SetTilePosition(size);
    }

    /// <summary>Makes a tile for every (i, j) of the footprint at <c>TileToLocalPos(i, j) / 3.125</c>.</summary>
    public void SetActiveTile(Vector2 size)
    {
        if (_go is null) return;
        for (var i = 0; i < (int)size.X; i++)
        {
            for (var j = 0; j < (int)size.Y; j++)
            {
                var tile = _tile is null ? CreateDefaultTile() : _tile();
                tile.Transform.SetParent(_go.Transform, keepWorld: false);
                tile.Transform.LocalScale = Vector3.One;
                tile.Transform.LocalPosition = Utils.TileToLocalPos(new Vector2(i, j)) / TileScale;
                tile.SetActive(true);
                _tiles.Add(tile);
            }
        }
    }

    /// <summary>Centres the tiles on the unit's pivot.</summary>
    public void SetTilePosition(Vector2 size)
    {
        if (_go is null) return;
        var s = Transform.LocalScale.X == 0f ? 1f : Transform.LocalScale.X;
        _go.Transform.LocalPosition = -0.5f * Utils.TileToLocalPos(size) / s;
    }

    /// <summary>Takes the unit's name and moves under the layout-tile holder, at the tile scale.</summary>
    public void SetParent(Transform parent)
    {
        if (_go is null) return;
        if (_go.Transform.Parent is { } current) _go.Name = current.GameObject.Name;
        _go.Transform.SetParent(parent, keepWorld: true);
        _go.Transform.LocalScale = new Vector3(TileScale, TileScale, 1f);
    }

    /// <summary>Moves by the delta when the angles are unchanged; always takes the angles.</summary>
    public void MoveTilePosition(Vector3 delta, Vector3 angles)
    {
        if (_go is null) return;
        var t = _go.Transform;
        if (Vector3.DistanceSquared(t.LocalEulerAngles, angles) < 1e-10f) t.LocalPosition += delta;
        t.LocalEulerAngles = angles;
    }

    public void SetActive(bool on) => _go?.SetActive(on);

    /// <summary>
    /// While the unit is being placed its footprint draws on the selection layer, under the unit but over the
    /// buildings it overlaps, so its free or blocked colour is seen; otherwise on the ground.
    /// </summary>
    public void SetPlacing(bool placing)
    {
        if (_go?.GetComponent<FootprintRenderer>() is not { } footprint) return;
        footprint.SortingLayer = placing ? SortingLayers.SelectUnit : SortingLayers.Ground;
        footprint.SortingOrder = placing ? short.MinValue : 0;
    }

    /// <summary>A tile is a plain object; the holder's <see cref="FootprintRenderer"/> draws them all.</summary>
    private GameObject CreateDefaultTile()
    {
        _go!.GetOrAddComponent<FootprintRenderer>()._unit ??= GameObject.GetComponent<Unit>();
        return new GameObject("tile");
    }
}
