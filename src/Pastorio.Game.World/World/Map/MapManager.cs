namespace Pastorio.World.Map;

/// <summary>
/// The map on show: its background object, the tile grid and the rings beyond the map's size, the
/// placement tests and the per-tile records of which unit stands where. Lives with the field scene.
/// </summary>
public sealed class MapManager : SingletonScene<MapManager>
{
    /// <summary>The size when neither the home building nor the parked buildings give one.</summary>
    public const int DefaultMapSize = 15;

    /// <summary>The orthographic size the map starts the camera at.</summary>
    public const float StartOrthographicSize = 10f;

    public MapInfo? _mapInfo;
    public int _mapSize;
    public GameObject? _repositoryMap;
    public AnchorMove? _cameraAnchor;
    public readonly Dictionary<int, MapTileInfo> TileInfoContainer = new();
    public readonly Dictionary<int, MapTileObjectInfo> TileObjectInfoContainer = new();

    public static new MapManager Instance =>
        SingletonScene<MapManager>.Instance ?? throw new InvalidOperationException("The map is gone: the application is quitting.");

    public void InitManager()
    {
        if (_repositoryMap.IsAlive()) return;
        _repositoryMap = new GameObject(Data.Constants.ConstValues.ObjectName._RepositoryMap);
        _repositoryMap.Transform.SetParent(Transform, keepWorld: false);
    }

    /// <summary>Builds the map of that kind: object, tile index, size, layout, camera limits.</summary>
    public void CreateMap(eMapType mapType)
    {
        InitManager();
        CreateMapObject(mapType);
        SetMapTileInfo();
        SetMapSize();
        SetMapTile();
        var anchor = GameObject.FindInScene("camera_anchor");
        _cameraAnchor = anchor?.GetComponent<AnchorMove>();
        _cameraAnchor?.SetField(_mapInfo?._screen, StartOrthographicSize);
    }

    private void CreateMapObject(eMapType mapType)
    {
        var month = EngineHost.Current?.Clock.LocalNow.Month ?? 1;
        var go = ResourceManager.Instance.CreateObjectFromFile(GetBundleName(mapType, month), GetAssetName(mapType));
        if (go is null)
        {
            Log.Warning($"The map object of {mapType} is missing; the field has no ground.");
            return;
        }
        go.Transform.SetParent(_repositoryMap!.Transform, keepWorld: false);
        _mapInfo = go.GetComponent<MapInfo>();
    }

    private void SetMapTileInfo()
    {
        TileInfoContainer.Clear();
        TileObjectInfoContainer.Clear();
        if (_mapInfo is null) return;
        if (_mapInfo._redesign is { } redesign)
        {
            for (var i = 0; i < redesign.ChildCount; i++)
            {
                var tile = redesign.GetChild(i).GameObject.GetComponent<MapTileInfo>();
                if (tile is not null) TileInfoContainer[GetTileIndex(tile._position)] = tile;
            }
        }
        if (_mapInfo._object is { } objects)
        {
            for (var i = 0; i < objects.ChildCount; i++)
            {
                var deco = objects.GetChild(i).GameObject.GetComponent<MapTileObjectInfo>();
                if (deco is not null) TileObjectInfoContainer[GetTileIndex(deco._position)] = deco;
            }
        }
    }

    public static string GetAssetName(eMapType mapType) => string.Format(Data.Constants.ConstValues.ResourcesName._map, (int)mapType);

    /// <summary>The package of a map: the farm by season, the turtle island in winter or not, the others as the asset.</summary>
    public static string GetBundleName(eMapType mapType, int month) => mapType switch
    {
        eMapType.Farm => month switch
        {
            1 or 2 or 12 => "background_new_01_winter",
            6 or 8 => "background_new_01_summer",
            7 => "background_new_01_rain",
            9 or 10 or 11 => "background_new_01_autumn",
            _ => "background_new_01_spring",
        },
        eMapType.Beach or eMapType.Toy or eMapType.Zoo or eMapType.Valley => GetAssetName(mapType),
        eMapType.Turtle => month is 12 or 1 or 2 ? "background_new_06_winter" : "background_new_06",
        _ => string.Empty,
    };

    public static int GetTileIndex(int x, int y) => y + x * 1000;

    public static int GetTileIndex(Vector2 tile) => GetTileIndex((int)tile.X, (int)tile.Y);

    public int GetMapSize()
    {
        if (_mapSize == 0) SetMapSize();
        return _mapSize;
    }

    /// <summary>The home building's size, else the parked buildings' home, else <see cref="DefaultMapSize"/>.</summary>
    public void SetMapSize()
    {
        var home = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(eUnitFunctionType.home);
        var size = home is not null ? home.GetBuildingDetailData()?.PassiveValue ?? 0 : GetDefaultMapSize();
        // A home without a level row (or with no size on it) would leave the map unsized; fall back.
        _mapSize = size > 0 ? size : DefaultMapSize;
    }

    public static int GetDefaultMapSize()
    {
        var reply = ResponseDataContainer.Instance?.GetData<Response_GetBuildings>(eProtocol.GetBuildings);
        if (reply?.Buildings is not { } buildings) return DefaultMapSize;
        var table = DBTableData.GetTable<DataTable.BuildingShop>();
        foreach (var building in buildings)
        {
            if (table.GetData(building.BuildingNo)?.FunctionNo != (int)eUnitFunctionType.home) continue;
            var size = table.GetDetailData(building.BuildingNo, building.Lv)?.PassiveValue ?? 0;
            return size > 0 ? size : DefaultMapSize;
        }
        return DefaultMapSize;
    }

    /// <summary>Lays out every tile and decoration for the map's size.</summary>
    public void SetMapTile()
    {
        var size = GetMapSize();
        foreach (var tile in TileInfoContainer.Values)
        {
            tile.SaveSprite();
            tile.SetTile(tile._tileExtendLevel, size, _mapInfo);
        }
        foreach (var deco in TileObjectInfoContainer.Values) deco.SetTile(deco._tileExtendLevel, size);
    }

    /// <summary>Shows (layout mode) or hides the tiles inside the map; edge and outer tiles stay.</summary>
    public void RedesignMap(bool on)
    {
        var size = GetMapSize();
        foreach (var tile in TileInfoContainer.Values)
        {
            if (tile._tileExtendLevel < size) tile.GameObject.SetActive(on);
        }
    }

    public MapTileInfo? GetTileInfo(Vector2 tile) => TileInfoContainer.GetValueOrDefault(GetTileIndex(tile));

    public MapTileInfo? GetTileInfo(int x, int y) => TileInfoContainer.GetValueOrDefault(GetTileIndex(x, y));

    /// <summary>The tile exists and its ring is inside the map.</summary>
    public bool IsInRangeMap(Vector2 tile) => IsInRangeMap((int)tile.X, (int)tile.Y);

    public bool IsInRangeMap(int x, int y) => GetTileInfo(x, y) is { } t && t._tileExtendLevel < GetMapSize();

    public void AddTileInfo(Vector2 tile, int productID, eUnitFunctionType functionType)
    {
        if (IsInRangeMap(tile)) GetTileInfo(tile)!.AddInfo(productID, (int)functionType);
    }

    public void RemoveTileInfo(Vector2 tile, int productID)
    {
        if (IsInRangeMap(tile)) GetTileInfo(tile)!.RemoveInfo(productID);
    }

    public void AddTileInfo(TileRect rect, int productID, eUnitFunctionType functionType)
    {
        for (var y = rect.Y0; y < rect.Y1; y++)
        {
            for (var x = rect.X0; x < rect.X1; x++)
            {
                if (IsInRangeMap(x, y)) GetTileInfo(x, y)!.AddInfo(productID, (int)functionType);
            }
        }
    }

    public void RemoveTileInfo(TileRect rect, int productID)
    {
        for (var y = rect.Y0; y < rect.Y1; y++)
        {
            for (var x = rect.X0; x < rect.X1; x++)
            {
                if (IsInRangeMap(x, y)) GetTileInfo(x, y)!.RemoveInfo(productID);
            }
        }
    }

    /// <summary><see cref="eUnitFunctionType.empty"/> removes the id from the rectangle; any other type adds it.</summary>
    public void SetTileInfo(TileRect rect, int productID, eUnitFunctionType functionType)
    {
        if (functionType == eUnitFunctionType.empty) RemoveTileInfo(rect, productID);
        else AddTileInfo(rect, productID, functionType);
    }

    public bool IsExistTileUse(Vector2 tile, int productID) => GetTileInfo(tile)?.IsExistInfo(productID) ?? false;

    /// <summary>Row by row, column by column: the first tile outside answers out of range, the first refused one already used.</summary>
    public eMapTileState GetMapTileState(TileRect rect, eUnitFunctionType functionType, int productNo)
    {
        for (var y = rect.Y0; y < rect.Y1; y++)
        {
            for (var x = rect.X0; x < rect.X1; x++)
            {
                if (!IsInRangeMap(x, y)) return eMapTileState.Out_of_Range;
                if (!GetTileInfo(x, y)!.IsEnableUse(functionType, productNo)) return eMapTileState.Already_Use;
            }
        }
        return eMapTileState.Enable_Use;
    }

    public bool CanUseTile(Vector2 tile, eUnitFunctionType functionType, int productNo) =>
        GetTileInfo(tile)?.IsEnableUse(functionType, productNo) ?? false;

    public int GetTileDepth(Vector2 tile) => GetTileInfo(tile)?._tileDepthLevel ?? 0;

    public static eUnitFunctionType GetFunctionType(int productNo) =>
        (eUnitFunctionType)(DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo)?.FunctionNo ?? 0);

    public GameObject? GetTurtleHeadTransform() =>
        CharInfo.Instance.GetVisitMapType() == eMapType.Turtle ? _mapInfo?._turtleHead : null;

    public void SetCameraTransform(Transform target, Vector3 offset) => _cameraAnchor?.CameraMove(target, offset);

    public GameObject? GetAnchor() => _cameraAnchor?.GameObject;

    /// <summary>The visible area's width and height.</summary>
    public Vector2 GetScreenSize() => _mapInfo?._screen is { } screen ? screen.Bounds.Size : Vector2.Zero;

    /// <summary>Starts the map's music, then its environment sound.</summary>
    public void PlaySound()
    {
        if (_mapInfo is null || AudioPlayerManager.Instance is not { } audio) return;
        audio.PlaySound(GetBgmClipName(), eSoundType.BGM, 1f);
        audio.PlaySound(_mapInfo._env.ToString(), eSoundType.Environment, 1f);
    }

    /// <summary>The music clip: a farm tune is one of two numbered ones, drawn with equal chance.</summary>
    public string GetBgmClipName()
    {
        var bgm = (_mapInfo?._bgm ?? eBGMSound.None).ToString();
        return bgm.Contains("BGM_Farm", StringComparison.Ordinal) ? string.Format("{0}_{1:00}", bgm, Utils._Random.Next(1, 2)) : bgm;
    }
}
