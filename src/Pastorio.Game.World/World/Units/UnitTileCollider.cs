namespace Pastorio.World.Units;

/// <summary>A diamond collider over the unit's footprint, tagged by function so a dragged animal can tell what it touches.</summary>
public sealed class UnitTileCollider : Component
{
    public GameObject? _go;
    public PolygonCollider2D? _polygon;

    public void SetupColliderBox(Unit unit)
    {
        SetColliderPath(unit.GetUnitSize());
        SetColliderTag(unit.GetFunctionType());
    }

    /// <summary>The footprint's four corners divided by the scale, centred on the object's origin.</summary>
    public void SetColliderPath(Vector2 size)
    {
        if (_polygon is null) return;
        var s = Transform.LocalScale.X == 0f ? 1f : Transform.LocalScale.X;
        Span<Vector2> points = stackalloc Vector2[4];
        points[0] = Vector2.Zero;
        points[1] = Flat(new Vector2(0f, size.Y)) / s;
        points[2] = Flat(size) / s;
        points[3] = Flat(new Vector2(size.X, 0f)) / s;
        _polygon.SetPath(points);
        _polygon.Offset = -0.5f * points[2];
    }

    public void SetColliderTag(eUnitFunctionType type)
    {
        var tag = GetColliderTag(type);
        if (tag is not null && _go is not null) _go.Tag = tag;
    }

    /// <summary>The tag of a footprint by function type, or none (the template's tag stays).</summary>
    public static string? GetColliderTag(eUnitFunctionType type) => type switch
    {
        eUnitFunctionType.storage_animal => UnitTrigger.StorageTag,
        eUnitFunctionType.rest_room_town => UnitTrigger.RestRoomTag,
        eUnitFunctionType.fence or eUnitFunctionType.invisible_fence => UnitTrigger.FenceTag,
        eUnitFunctionType.animal => UnitTrigger.AnimalTag,
        _ => null,
    };

    public void SetActive(bool on) => _go?.SetActive(on);

    private static Vector2 Flat(Vector2 tile)
    {
        var p = Utils.TileToLocalPos(tile);
        return new Vector2(p.X, p.Y);
    }
}
