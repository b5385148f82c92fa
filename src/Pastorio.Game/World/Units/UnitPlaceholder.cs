namespace Pastorio.World.Units;

/// <summary>
/// The readable stand-in drawn for a unit whose image is missing: a building is a prism on its
/// footprint coloured by family (a flat plot for a field or a road), an animal a body with its head on
/// the facing side, each labelled with the object's name from the texts (nothing when it has none).
/// Drawn in world units from the unit's origin; the label is looked up and measured once.
/// </summary>
public sealed class UnitPlaceholder : Renderer
{
    public const float BuildingLabelSize = 0.35f;
    public const float AnimalLabelSize = 0.25f;

    private Unit? _unit;
    private string? _label;
    private float _labelWidth = -1f;
    private Color _color;

    /// <summary>Draws the stand-in from the unit's graphic object itself (no object of its own).</summary>
    public static UnitPlaceholder Attach(Unit unit, Transform graphic)
    {
        var p = graphic.GameObject.GetOrAddComponent<UnitPlaceholder>();
        p._unit = unit;
        p.SortingLayer = SortingLayers.Unit;
        p.SortingOrder = 1;
        p._color = ColorOf(unit);
        return p;
    }

    public override Rect Bounds
    {
        get
        {
            var o = Transform.Position;
            var size = _unit?.GetUnitSizeByDirection() ?? Vector2.One;
            var half = (size.X + size.Y) / 2f;
            return new Rect(o.X - half - 0.5f, o.Y - half, 2f * half + 1f, 2f * half + 2f);
        }
    }

    protected override void Draw(IRenderBackend backend)
    {
        if (_unit is null) return;
        var o = Transform.Position;
        var origin = new Vector2(o.X, o.Y);
        if (_unit._UnitType == eUnitType.Animal) DrawAnimal(backend, origin);
        else DrawBuilding(backend, origin);
    }

    private void DrawBuilding(IRenderBackend backend, Vector2 centre)
    {
        var size = _unit!.GetUnitSizeByDirection();
        var type = _unit.GetFunctionType();
        if (type is eUnitFunctionType.magic_tree or eUnitFunctionType.dream_tree)
        {
            DrawTree(backend, centre, size);
            return;
        }
        var flat = Unit.IsRoad(type) || type is eUnitFunctionType.farm or eUnitFunctionType.farm_town;
        var height = flat ? 0.05f : 0.4f + 0.25f * MathF.Max(size.X, size.Y);
        Span<Vector2> d = stackalloc Vector2[4];
        var corner = centre - Flat(size * 0.5f);
        d[0] = corner;
        d[1] = corner + Flat(new Vector2(size.X, 0f));
        d[2] = corner + Flat(size);
        d[3] = corner + Flat(new Vector2(0f, size.Y));
        var up = new Vector2(0f, height);
        Span<Vector2> side = stackalloc Vector2[4];
        side[0] = d[3]; side[1] = d[2]; side[2] = d[2] + up; side[3] = d[3] + up;
        backend.FillPolygon(side, _color * 0.7f);
        side[0] = d[2]; side[1] = d[1]; side[2] = d[1] + up; side[3] = d[2] + up;
        backend.FillPolygon(side, _color * 0.85f);
        for (var i = 0; i < 4; i++) d[i] += up;
        backend.FillPolygon(d, _color);
        // A door on the left face, or the right when flipped, shows the facing.
        var door = _unit.IsTowardRight() ? Vector2.Lerp(d[2], d[1], 0.5f) - up * 0.5f : Vector2.Lerp(d[3], d[2], 0.5f) - up * 0.5f;
        backend.FillEllipse(door, new Vector2(0.12f, 0.18f), Color.Black.WithAlpha(0.5f));
        DrawLabel(backend, centre + up + new Vector2(0f, 0.4f), BuildingLabelSize);
    }

    /// <summary>A tree: a brown trunk under a green crown as wide as the footprint (bluer on the dream tree).</summary>
    private void DrawTree(IRenderBackend backend, Vector2 centre, Vector2 size)
    {
        var span = MathF.Max(size.X, size.Y);
        backend.FillEllipse(centre, new Vector2(0.45f * span, 0.2f * span), Color.Black.WithAlpha(0.25f));
        var trunk = new Vector2(0.12f * span, 0.35f * span);
        backend.FillEllipse(centre + new Vector2(0f, trunk.Y), trunk, Color.FromBytes(110, 70, 35));
        var crown = centre + new Vector2(0f, 1.0f * span);
        var green = _unit!.GetFunctionType() == eUnitFunctionType.dream_tree ? Color.FromBytes(60, 150, 150) : _color;
        backend.FillEllipse(crown, new Vector2(0.55f * span, 0.45f * span), green);
        backend.FillEllipse(crown + new Vector2(-0.15f * span, 0.12f * span), new Vector2(0.22f * span, 0.16f * span), Color.White.WithAlpha(0.25f));
        DrawLabel(backend, crown + new Vector2(0f, 0.45f * span + 0.3f), BuildingLabelSize);
    }

    private void DrawAnimal(IRenderBackend backend, Vector2 feet)
    {
        var facing = _unit!.IsTowardRight() ? 1f : -1f;
        var body = feet + new Vector2(0f, 0.35f);
        backend.FillEllipse(feet + new Vector2(0f, 0.05f), new Vector2(0.4f, 0.12f), Color.Black.WithAlpha(0.25f));
        backend.FillEllipse(body, new Vector2(0.4f, 0.28f), _color);
        backend.FillEllipse(body + new Vector2(0.38f * facing, 0.22f), new Vector2(0.18f, 0.16f), _color * 0.9f);
        backend.FillEllipse(body + new Vector2(0.44f * facing, 0.26f), new Vector2(0.03f, 0.03f), Color.Black);
        DrawLabel(backend, body + new Vector2(0f, 0.75f), AnimalLabelSize);
    }

    /// <summary>The object's name from the texts, centred on <paramref name="top"/>; nothing for a product without a name.</summary>
    private void DrawLabel(IRenderBackend backend, Vector2 top, float size)
    {
        if (_labelWidth < 0f)
        {
            var name = TextData.GetProductName(_unit!._ProductNo);
            _label = string.IsNullOrWhiteSpace(name) ? null : name;
            _labelWidth = _label is null ? 0f : backend.TextMeasurer.MeasureWidth(_label, null, size);
        }
        if (_label is not null) backend.DrawText(_label, null, size, top - new Vector2(_labelWidth / 2f, 0f), Color.Black);
    }

    private static Vector2 Flat(Vector2 tile) => new(tile.X - tile.Y, -0.5f * tile.X - 0.5f * tile.Y);

    /// <summary>A colour by family: production orange, home red, storage grey, shops blue, trees green, fences brown, roads grey.</summary>
    private static Color ColorOf(Unit unit)
    {
        if (unit._UnitType == eUnitType.Animal) return PlaceholderCatalog.ColorOf("animal" + unit._ProductNo);
        var type = unit.GetFunctionType();
        return type switch
        {
            eUnitFunctionType.home => Color.FromBytes(200, 70, 60),
            eUnitFunctionType.farm or eUnitFunctionType.farm_town => Color.FromBytes(130, 95, 60),
            eUnitFunctionType.storage_animal or eUnitFunctionType.produce_building_storage => Color.FromBytes(150, 150, 150),
            eUnitFunctionType.animal_shop or eUnitFunctionType.gacha_store_seed or eUnitFunctionType.stall => Color.FromBytes(70, 120, 210),
            eUnitFunctionType.magic_tree or eUnitFunctionType.dream_tree => Color.FromBytes(60, 160, 70),
            eUnitFunctionType.fence or eUnitFunctionType.invisible_fence => Color.FromBytes(120, 80, 40),
            eUnitFunctionType.ship_gold or eUnitFunctionType.ship_cash or eUnitFunctionType.ship_ghost or eUnitFunctionType.ship_town => Color.FromBytes(90, 140, 200),
            _ when Unit.IsRoad(type) => Color.FromBytes(140, 140, 140),
            _ => Color.FromBytes(235, 150, 50),
        };
    }
}
