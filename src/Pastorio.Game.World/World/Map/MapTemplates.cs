namespace Pastorio.World.Map;

/// <summary>
/// The generated map of every map kind and season: the ground coloured by kind and season (the beach
/// by depth), laid with the ground tiles of the package "map" where it has them, 50 × 50 tiles with
/// their depth and ring, the first-ring and outer sprites, scenery on the locked land, the visible area,
/// the turtle head and the landmarks. One template per (package, asset).
/// </summary>
public static class MapTemplates
{
    public const int GridSize = MapTileInfo.Border + 1;

    /// <summary>The package of the ground tiles, and the tiles of the first locked ring and of the land beyond.</summary>
    public const string GroundPackage = Data.Constants.ConstValues.BundleName._map;
    public const string RingTile = "map_ring";
    public const string OuterTile = "map_outer";

    /// <summary>How much larger than its pixels a scenery picture stands.</summary>
    public const float SceneryScale = 2f;

    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>Every (package, asset) a map is loaded from.</summary>
    public static IReadOnlyList<(string Bundle, string Asset)> Packages { get; } =
    [
        ("background_new_01_spring", "background_new_01"),
        ("background_new_01_summer", "background_new_01"),
        ("background_new_01_rain", "background_new_01"),
        ("background_new_01_autumn", "background_new_01"),
        ("background_new_01_winter", "background_new_01"),
        ("background_new_02", "background_new_02"),
        ("background_new_03", "background_new_03"),
        ("background_new_04", "background_new_04"),
        ("background_new_05", "background_new_05"),
        ("background_new_06", "background_new_06"),
        ("background_new_06_winter", "background_new_06"),
    ];

    public static void Register(TemplateCatalog catalog)
    {
        foreach (var (bundle, asset) in Packages)
        {
            var type = (eMapType)(asset[^1] - '0');
            var season = bundle.Length > asset.Length ? bundle[(asset.Length + 1)..] : string.Empty;
            catalog.Register(bundle, asset, () => Build(type, season));
        }
    }

    /// <summary>The ground colour of a map kind, tinted by season on the farm and the turtle island.</summary>
    public static Color GroundColor(eMapType type, string season)
    {
        var c = type switch
        {
            eMapType.Beach => Color.FromBytes(226, 205, 150),
            eMapType.Toy => Color.FromBytes(196, 170, 222),
            eMapType.Zoo => Color.FromBytes(178, 190, 120),
            eMapType.Valley => Color.FromBytes(60, 120, 60),
            eMapType.Turtle => Color.FromBytes(70, 160, 150),
            _ => Color.FromBytes(110, 175, 80),
        };
        return season switch
        {
            "winter" => Color.FromBytes(232, 238, 240),
            "summer" => c * new Color(1.1f, 1.15f, 0.9f),
            "rain" => c * new Color(0.75f, 0.85f, 0.95f),
            "autumn" => Color.FromBytes(200, 140, 60),
            _ => c,
        };
    }

    public static Color DepthColor(int depth) => depth switch
    {
        0 => Color.FromBytes(226, 205, 150),
        1 => Color.FromBytes(180, 230, 235),
        3 => Color.FromBytes(90, 190, 215),
        _ => Color.FromBytes(30, 80, 160),
    };

    public static GameObject Build(eMapType type, string season)
    {
        var ground = GroundColor(type, season);
        var root = new GameObject(MapManager.GetAssetName(type));
        var info = root.AddComponent<MapInfo>();
        var ring = GroundTile(RingTile);
        var outer = GroundTile(OuterTile);
        for (var i = 0; i < 6; i++) info._currentExtendSpriteList.Add(ring ?? Placeholder("map_ring_" + i, ground * new Color(0.85f, 0.8f, 0.7f)));
        for (var i = 0; i < 5; i++) info._extendSpriteList.Add(outer ?? Placeholder("map_outer_" + i, i < 4 ? ground * 0.35f : ground * new Color(0.55f, 0.55f, 0.55f)));
        info._bgm = type switch
        {
            eMapType.Farm => eBGMSound.BGM_Farm,
            eMapType.Beach => eBGMSound.BGM_Beach,
            eMapType.Toy => eBGMSound.BGM_Toy,
            eMapType.Zoo => eBGMSound.BGM_Zoo,
            eMapType.Valley => eBGMSound.BGM_Valley,
            _ => eBGMSound.BGM_Turtle,
        };
        info._env = type is eMapType.Beach or eMapType.Turtle ? eEnvironmentSound.Seashore : eEnvironmentSound.Morning;

        var groundObject = Child(root, "ground");
        var groundRenderer = groundObject.AddComponent<MapGroundRenderer>();
        groundRenderer.MapType = type;
        groundRenderer.Color = ground;
        var kind = type.ToString().ToLowerInvariant();
        groundRenderer.Ground = (season.Length > 0 ? GroundTile("ground_" + kind + "_" + season) : null) ?? GroundTile("ground_" + kind);
        for (var i = 0; i < MapGroundRenderer.Depths.Count; i++)
        {
            var depth = MapGroundRenderer.Depths[i];
            groundRenderer.DepthTiles[i] = depth == 0 ? groundRenderer.Ground : GroundTile("water_" + depth.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var inside = Placeholder("map_tile", ground * new Color(1f, 1f, 1f, 0.35f));
        var redesign = Child(root, "redesign");
        info._redesign = redesign.Transform;
        var layer = redesign.AddComponent<MapTileLayerRenderer>();
        layer.SortingLayer = SortingLayers.Background;
        layer.SortingOrder = 1;
        groundRenderer.Cover = layer;
        var objects = Child(root, "object");
        info._object = objects.Transform;
        for (var x = 0; x < GridSize; x++)
        {
            for (var y = 0; y < GridSize; y++)
            {
                var go = Child(redesign, "tile");
                go.Transform.LocalPosition = Utils.TileToLocalPos(new Vector2(x, y));
                var tile = go.AddComponent<MapTileInfo>();
                tile._position = new Vector2(x, y);
                tile._tileExtendLevel = MapTileDepthInfo.GetTileExtendLevel(x, y);
                tile._tileDepthLevel = Math.Max(0, MapTileDepthInfo.GetTileDepthLevel(type, x, y));
                tile._sprite = inside;
                if (x % 6 == 3 && y % 6 == 3 && Math.Max(x, y) >= 32) AddScenery(objects, x, y, tile._tileExtendLevel, SceneryFor(type, season, x, y));
            }
        }

        var screen = Child(root, "screen");
        var box = screen.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(104f, 54f);
        box.Offset = new Vector2(0f, -25f);
        box.Enabled = false;
        info._screen = box;

        if (type == eMapType.Turtle)
        {
            var head = Child(root, "turtle_head");
            head.Transform.LocalPosition = new Vector3(-30f, -8f, 0f);
            var r = head.AddComponent<IsoDiamondRenderer>();
            r.SortingLayer = SortingLayers.Background;
            r.SortingOrder = 2;
            r.Color = Color.FromBytes(90, 140, 70);
            r.TileSize = new Vector2(3f, 3f);
            info._turtleHead = head;
            AddLandmark(head, eSubMenuType.TurtleHead, new Vector2(0f, -1.5f));
        }
        foreach (var (landmarkKind, position) in LandmarksOf(type))
        {
            var go = Child(root, "landmark_" + landmarkKind.ToString().ToLowerInvariant());
            go.Transform.LocalPosition = new Vector3(position, 0f);
            AddLandmark(go, landmarkKind, Vector2.Zero);
        }
        return root;
    }

    /// <summary>
    /// The landmarks standing on a map kind, with their places: the airfield on every map, the flamingo on
    /// the farm, the trade ship and the coral office on the beach (the turtle's head comes with the island's
    /// head object). Every place lies beyond the grid's top edges, so no map size ever takes it in.
    /// </summary>
    public static IReadOnlyList<(eSubMenuType Kind, Vector2 Position)> LandmarksOf(eMapType type)
    {
        var list = new List<(eSubMenuType, Vector2)> { (eSubMenuType.WorldMap, new Vector2(-9f, -1.5f)) };
        if (type == eMapType.Farm) list.Add((eSubMenuType.Flamingo, new Vector2(9f, -1.5f)));
        if (type == eMapType.Beach)
        {
            list.Add((eSubMenuType.TradeShip, new Vector2(9f, -1.5f)));
            list.Add((eSubMenuType.CoralOffice, new Vector2(3f, 0f)));
        }
        return list;
    }

    /// <summary>The landmark's component, its collider that takes the taps and drags, and its badge.</summary>
    private static void AddLandmark(GameObject go, eSubMenuType kind, Vector2 badge)
    {
        var landmark = go.AddComponent<MoveToSubMenu>();
        landmark._type = kind;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2.6f, 2.6f);
        box.Offset = badge;
        var icon = Child(go, "icon");
        icon.Transform.LocalPosition = new Vector3(badge, 0f);
        var r = icon.AddComponent<LandmarkRenderer>();
        r.Kind = kind;
        r.SortingLayer = SortingLayers.Background;
        r.SortingOrder = 3;
    }

    /// <summary>
    /// The picture of the scenery at (x, y) from the package "map": palms by the sea, evergreens in winter,
    /// else trees and evergreens by turns; none while the package has no such picture.
    /// </summary>
    private static Sprite? SceneryFor(eMapType type, string season, int x, int y)
    {
        var name = type is eMapType.Beach or eMapType.Turtle ? "scenery_palm"
            : season == "winter" || (x + y) / 6 % 2 == 1 ? "scenery_evergreen"
            : "scenery_tree";
        return GroundTile(name);
    }

    /// <summary>A decoration on locked land: the picture standing on the tile when there is one, else a dark diamond.</summary>
    private static void AddScenery(GameObject parent, int x, int y, int level, Sprite? picture)
    {
        var go = Child(parent, "scenery");
        go.Transform.LocalPosition = Utils.TileToLocalPos(new Vector2(x, y));
        var deco = go.AddComponent<MapTileObjectInfo>();
        deco._position = new Vector2(x, y);
        deco._tileExtendLevel = level;
        if (picture is not null)
        {
            // Twice its size, its foot (a little above the picture's lower edge) on the tile's middle.
            var standing = Child(go, "picture");
            standing.Transform.LocalScale = new Vector3(SceneryScale, SceneryScale, 1f);
            standing.Transform.LocalPosition = new Vector3(0f, -0.5f + picture.Size.Y * SceneryScale * 0.42f, 0f);
            var sprite = standing.AddComponent<SpriteRenderer>();
            sprite.Sprite = picture;
            sprite.SortingLayer = SortingLayers.Background;
            sprite.SortingOrder = 2;
            return;
        }
        var r = go.AddComponent<IsoDiamondRenderer>();
        r.SortingLayer = SortingLayers.Background;
        r.SortingOrder = 2;
        r.Color = Color.FromBytes(40, 100, 45);
        r.TileSize = new Vector2(0.8f, 0.8f);
    }

    /// <summary>
    /// A ground tile of the package "map" by name ("ground_farm_spring", "ground_beach", "water_3",
    /// "map_ring" …); none while the package or the tile is missing (the flat colours are drawn then).
    /// </summary>
    public static Sprite? GroundTile(string name)
    {
        if (ResourceManager.IsNull) return null;
        var package = ResourceManager.Instance.LoadBundle(GroundPackage);
        return package?.KindOf(name) == AssetKind.Texture ? package.LoadAsset<Sprite>(name) : null;
    }

    private static Sprite Placeholder(string name, Color color)
    {
        var key = name + "#" + color.GetHashCode();
        if (!_sprites.TryGetValue(key, out var sprite))
        {
            sprite = Sprite.CreatePlaceholder(name, 64, 32, color, name);
            _sprites[key] = sprite;
        }
        return sprite;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }
}
