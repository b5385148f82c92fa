namespace Pastorio.World.Units;

/// <summary>
/// The readable stand-in drawn for a unit whose image is missing: a building is a prism on its
/// footprint coloured by family (a flat plot for a field or a road, a boat hull for a ship), an animal a
/// body with its head on the facing side, each labelled with the object's name from the texts (nothing
/// when it has none). A plot shows its stage (furrows, seeds, rice seeds, sprouts, the ripe crop in a
/// colour of its own, a wilted crop) and a town plot a flag; a ship whose catch is ready a catch mark.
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
    private PlotLook _plot;
    private Color _cropColor;

    /// <summary>A plot's stage as its graphic names it.</summary>
    private enum PlotLook { None, Empty, Seed, SeedRice, Growth, Harvest, Rot }

    /// <summary>
    /// Takes the graphic the unit shows now (its animation name: "Field_Seed", "crop_wheat_Harvest",
    /// "float" …), read once here rather than every frame.
    /// </summary>
    public void SetLook(string? look)
    {
        look ??= string.Empty;
        _plot = PlotLookOf(look);
        // the crop's stem (its seed's picture name) gives the ripe crop its colour
        var stem = _plot is PlotLook.Growth or PlotLook.Harvest ? look[..look.LastIndexOf('_')] : look;
        _cropColor = PlaceholderCatalog.ColorOf("crop" + stem);
    }

    private static PlotLook PlotLookOf(string look)
    {
        if (look.EndsWith("_Seed_Rice", StringComparison.Ordinal)) return PlotLook.SeedRice;
        if (look.EndsWith("_Seed", StringComparison.Ordinal)) return PlotLook.Seed;
        if (look.EndsWith("_Empty", StringComparison.Ordinal)) return PlotLook.Empty;
        if (look.EndsWith("_Rot", StringComparison.Ordinal)) return PlotLook.Rot;
        if (look.EndsWith("_Growth", StringComparison.Ordinal)) return PlotLook.Growth;
        if (look.EndsWith("_Harvest", StringComparison.Ordinal)) return PlotLook.Harvest;
        return PlotLook.None;
    }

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
        if (IsShip(type))
        {
            DrawShip(backend, centre, size);
            return;
        }
        var plot = type is eUnitFunctionType.farm or eUnitFunctionType.farm_town;
        var flat = Unit.IsRoad(type) || plot;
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
        if (plot)
        {
            DrawPlot(backend, d);
            if (type == eUnitFunctionType.farm_town) DrawFlag(backend, Vector2.Lerp(d[0], d[1], 0.5f));
        }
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

    /// <summary>The plot's stage over its soil diamond (corners <paramref name="d"/>: front, right, back, left).</summary>
    private void DrawPlot(IRenderBackend backend, ReadOnlySpan<Vector2> d)
    {
        if (_plot == PlotLook.Empty)
        {
            // furrows: darker grooves across the soil
            Span<Vector2> line = stackalloc Vector2[2];
            for (var i = 1; i <= 4; i++)
            {
                var t = i / 5f;
                line[0] = Vector2.Lerp(d[0], d[3], t);
                line[1] = Vector2.Lerp(d[1], d[2], t);
                backend.DrawLines(line, false, 0.04f, Color.FromBytes(80, 55, 30));
            }
            return;
        }
        if (_plot == PlotLook.None) return;
        const int Rows = 3;
        for (var i = 0; i < Rows; i++)
        {
            for (var j = 0; j < Rows; j++)
            {
                float u = (i + 0.5f) / Rows, v = (j + 0.5f) / Rows;
                var at = d[0] + (d[1] - d[0]) * u + (d[3] - d[0]) * v;
                DrawPlant(backend, at);
            }
        }
    }

    /// <summary>One plant of the plot's stage standing at <paramref name="at"/>.</summary>
    private void DrawPlant(IRenderBackend backend, Vector2 at)
    {
        switch (_plot)
        {
            case PlotLook.Seed:
                backend.FillEllipse(at, new Vector2(0.07f, 0.04f), Color.FromBytes(215, 185, 120));
                break;
            case PlotLook.SeedRice:
                backend.FillEllipse(at, new Vector2(0.07f, 0.04f), Color.FromBytes(70, 165, 150));
                break;
            case PlotLook.Growth:
                backend.FillEllipse(at + new Vector2(-0.05f, 0.1f), new Vector2(0.05f, 0.1f), Color.FromBytes(95, 175, 60));
                backend.FillEllipse(at + new Vector2(0.05f, 0.1f), new Vector2(0.05f, 0.1f), Color.FromBytes(120, 195, 75));
                break;
            case PlotLook.Harvest:
                backend.FillEllipse(at + new Vector2(0f, 0.18f), new Vector2(0.03f, 0.18f), Color.FromBytes(90, 140, 50));
                backend.FillEllipse(at + new Vector2(0f, 0.34f), new Vector2(0.09f, 0.12f), _cropColor);
                break;
            case PlotLook.Rot:
                // a wilted stalk bent over, grey-brown
                backend.FillEllipse(at + new Vector2(0f, 0.07f), new Vector2(0.03f, 0.07f), Color.FromBytes(115, 100, 85));
                backend.FillEllipse(at + new Vector2(0.08f, 0.1f), new Vector2(0.09f, 0.04f), Color.FromBytes(130, 112, 92));
                break;
        }
    }

    /// <summary>A town plot's small flag on a pole standing at <paramref name="foot"/>.</summary>
    private static void DrawFlag(IRenderBackend backend, Vector2 foot)
    {
        Span<Vector2> pole = stackalloc Vector2[2];
        pole[0] = foot;
        pole[1] = foot + new Vector2(0f, 0.7f);
        backend.DrawLines(pole, false, 0.04f, Color.FromBytes(70, 50, 30));
        Span<Vector2> cloth = stackalloc Vector2[3];
        cloth[0] = pole[1];
        cloth[1] = pole[1] + new Vector2(0.32f, -0.1f);
        cloth[2] = pole[1] + new Vector2(0f, -0.22f);
        backend.FillPolygon(cloth, Color.FromBytes(220, 50, 50));
    }

    /// <summary>
    /// A boat: a hull across the footprint with a mast and sail; with its catch ready to land a gold badge
    /// with a fish. Asked of the unit, not of its graphic: a ship still fishing shows the harvest graphic too.
    /// </summary>
    private void DrawShip(IRenderBackend backend, Vector2 centre, Vector2 size)
    {
        var span = MathF.Max(size.X, size.Y);
        var half = 0.5f * span;
        var flip = _unit!.IsTowardRight() ? -1f : 1f;
        backend.FillEllipse(centre, new Vector2(half * 1.1f, 0.22f * span), Color.FromBytes(40, 90, 160).WithAlpha(0.5f));
        Span<Vector2> hull = stackalloc Vector2[4];
        hull[0] = centre + new Vector2(-half * flip, 0.45f * span);
        hull[1] = centre + new Vector2(half * flip, 0.45f * span);
        hull[2] = centre + new Vector2(0.6f * half * flip, 0.05f * span);
        hull[3] = centre + new Vector2(-0.75f * half * flip, 0.05f * span);
        backend.FillPolygon(hull, Color.FromBytes(140, 85, 45));
        Span<Vector2> mast = stackalloc Vector2[2];
        mast[0] = centre + new Vector2(0f, 0.45f * span);
        mast[1] = centre + new Vector2(0f, 1.25f * span);
        backend.DrawLines(mast, false, 0.05f, Color.FromBytes(90, 60, 35));
        Span<Vector2> sail = stackalloc Vector2[3];
        sail[0] = mast[1];
        sail[1] = centre + new Vector2(0.55f * half * flip, 0.55f * span);
        sail[2] = centre + new Vector2(0f, 0.55f * span);
        backend.FillPolygon(sail, _color);
        var top = centre + new Vector2(0f, 1.25f * span);
        if (_unit.IsEnableProduce())
        {
            var badge = centre + new Vector2(-0.6f * half * flip, 1.0f * span);
            backend.FillEllipse(badge, new Vector2(0.3f, 0.3f), Color.FromBytes(245, 200, 60));
            backend.FillEllipse(badge + new Vector2(-0.04f, 0f), new Vector2(0.15f, 0.08f), Color.FromBytes(40, 110, 190));
            Span<Vector2> tail = stackalloc Vector2[3];
            tail[0] = badge + new Vector2(0.09f, 0f);
            tail[1] = badge + new Vector2(0.2f, 0.08f);
            tail[2] = badge + new Vector2(0.2f, -0.08f);
            backend.FillPolygon(tail, Color.FromBytes(40, 110, 190));
        }
        DrawLabel(backend, top + new Vector2(0f, 0.4f), BuildingLabelSize);
    }

    private static bool IsShip(eUnitFunctionType type) =>
        type is eUnitFunctionType.ship_gold or eUnitFunctionType.ship_cash or eUnitFunctionType.ship_ghost or eUnitFunctionType.ship_town;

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
            _ when IsShip(type) => Color.FromBytes(235, 235, 225),
            _ when Unit.IsRoad(type) => Color.FromBytes(140, 140, 140),
            _ => Color.FromBytes(235, 150, 50),
        };
    }
}
