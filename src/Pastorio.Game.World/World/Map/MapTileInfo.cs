namespace Pastorio.World.Map;

/// <summary>
/// One ground tile: its position, water depth, ring, the units standing on it (in the order they
/// came), and its look (its own sprite, the first-ring sprite or an outer sprite).
/// </summary>
public sealed class MapTileInfo : Component
{
    public const int Border = 49;

    public Vector2 _position;
    public int _tileDepthLevel;
    public int _tileExtendLevel;
    public readonly List<TileUseInfo> _useBuildingList = new();
    public Sprite? _backup;
    private bool _saved;

    /// <summary>The look shown now (drawn by the map's tile layer).</summary>
    public Sprite? _sprite;
    public bool _flip;
    public bool _hatch;

    public int X => (int)_position.X;

    public int Y => (int)_position.Y;

    /// <summary>Keeps the tile's own sprite; only the first call counts.</summary>
    public void SaveSprite()
    {
        if (_saved) return;
        _saved = true;
        _backup = _sprite;
    }

    /// <summary>Lays the tile out for a map of <paramref name="size"/>: inside, first ring or outer.</summary>
    public void SetTile(int extendLevel, int size, MapInfo? map)
    {
        if (extendLevel < size) SetEnableTile();
        else if (extendLevel == size) SetCurrentExtendTile(size, map);
        else SetDisableTile(map);
        GameObject.SetActive(extendLevel >= size);
    }

    /// <summary>On: the tile's own sprite; off: its outer sprite.</summary>
    public void SetTile(bool on, MapInfo? map)
    {
        if (on) SetEnableTile();
        else SetDisableTile(map);
    }

    public void SetEnableTile() => Show(_backup, false, false);

    public void SetDisableTile(MapInfo? map)
    {
        var index = GetExtendSpriteIndex(X, Y);
        Show(Pick(map?._extendSpriteList, index), IsFlipExtendTile(), true);
    }

    public void SetCurrentExtendTile(int size, MapInfo? map)
    {
        var index = GetCurrentExtendSpriteIndex(X, Y, size);
        Show(Pick(map?._currentExtendSpriteList, index), IsFlipCurrentExtendTile(), false);
    }

    public bool IsFlipCurrentExtendTile() => IsFlipCurrentExtend(X, Y, _tileExtendLevel);

    public bool IsFlipExtendTile() => IsFlipExtend(X, Y);

    /// <summary>The first-ring sprite of tile (x, y) on a map of <paramref name="size"/>.</summary>
    public static int GetCurrentExtendSpriteIndex(int x, int y, int size)
    {
        int a = 2 * size + 1, b = 2 * size;
        if ((x == 0 && y == a) || (y == 0 && x == a)) return 0;
        if ((x == 0 && y == b) || (y == 0 && x == b)) return 5;
        if (x == b && y == b) return 4;
        if (x == a && y == a) return 3;
        if (x == a || y == a) return 1;
        if (x == b || y == b) return 2;
        return 4;
    }

    /// <summary>Mirrored when x = 2L + 1, else when y = 0 or y = 2L.</summary>
    public static bool IsFlipCurrentExtend(int x, int y, int level) => x == 2 * level + 1 || y == 0 || y == 2 * level;

    /// <summary>The outer sprite of tile (x, y).</summary>
    public static int GetExtendSpriteIndex(int x, int y)
    {
        if ((x == 0 && y == Border) || (x == Border && y == 0)) return 0;
        if (x == Border && y == Border) return 3;
        if (x == Border || y == Border) return 1;
        if (x == 0 || y == 0) return 2;
        return 4;
    }

    public static bool IsFlipExtend(int x, int y) => y == 0 || x == Border;

    // Occupants.

    /// <summary>Adds the occupant unless the tile holds that id already (the first record stays).</summary>
    public void AddInfo(int productID, int functionType)
    {
        if (IsExistInfo(productID)) return;
        _useBuildingList.Add(new TileUseInfo(productID, functionType));
    }

    /// <summary>Removes the first record with that id.</summary>
    public void RemoveInfo(int productID)
    {
        var info = FindUseInfo(productID);
        if (info is not null) _useBuildingList.Remove(info);
    }

    public void RemoveInfo(TileUseInfo info) => _useBuildingList.Remove(info);

    public bool IsExistInfo(int productID) => FindUseInfo(productID) is not null;

    public TileUseInfo? FindUseInfo(int productID)
    {
        for (var i = 0; i < _useBuildingList.Count; i++)
        {
            if (_useBuildingList[i]._productID == productID) return _useBuildingList[i];
        }
        return null;
    }

    /// <summary>Every record whose function type is at most <paramref name="functionType"/>.</summary>
    public List<TileUseInfo> FindCollisionBuildings(int functionType)
    {
        var list = new List<TileUseInfo>();
        for (var i = 0; i < _useBuildingList.Count; i++)
        {
            if (_useBuildingList[i]._unitFunctionType <= functionType) list.Add(_useBuildingList[i]);
        }
        return list;
    }

    public bool IsEmptyTile() => _useBuildingList.Count == 0;

    /// <summary>The beach rule on the beach, the land rule everywhere else.</summary>
    public bool IsEnableUse(eUnitFunctionType functionType, int productNo) =>
        CharInfo.Instance.GetVisitMapType() == eMapType.Beach ? IsEnableUseBeach(functionType, productNo) : IsEnableUseFarm(functionType);

    /// <summary>Roads go anywhere; otherwise no record may be at or below the limit (101 for fences, 1001 for the rest).</summary>
    public bool IsEnableUseFarm(eUnitFunctionType functionType)
    {
        if (functionType == eUnitFunctionType.road) return true;
        if (IsEmptyTile()) return true;
        var limit = functionType is eUnitFunctionType.fence or eUnitFunctionType.invisible_fence
            ? (int)eUnitFunctionType.collision_building
            : (int)eUnitFunctionType.invisible_fence;
        for (var i = 0; i < _useBuildingList.Count; i++)
        {
            if (_useBuildingList[i]._unitFunctionType <= limit) return false;
        }
        return true;
    }

    /// <summary>The land rule, then the building's sand and sea flags against the tile's depth.</summary>
    public bool IsEnableUseBeach(eUnitFunctionType functionType, int productNo)
    {
        if (!IsEnableUseFarm(functionType)) return false;
        if (!Utils.IsBuilding(productNo)) return true;
        var row = DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo);
        if (row is null) return true;
        return _tileDepthLevel switch
        {
            0 => row.Use_Sand == 1,
            1 or 3 => row.Use_Sea == 1 && row.Use_Sand == 1,
            7 => row.Use_Sea == 1,
            _ => true,
        };
    }

    public List<TileUseInfo> GetAnimalsOnTile() => FindCollisionBuildingsExactly((int)eUnitFunctionType.animal);

    /// <summary>Walks the occupants; prints nothing.</summary>
    public void PrintUseBuildingList()
    {
        for (var i = 0; i < _useBuildingList.Count; i++) _ = _useBuildingList[i];
    }

    private List<TileUseInfo> FindCollisionBuildingsExactly(int functionType)
    {
        var list = new List<TileUseInfo>();
        for (var i = 0; i < _useBuildingList.Count; i++)
        {
            if (_useBuildingList[i]._unitFunctionType == functionType) list.Add(_useBuildingList[i]);
        }
        return list;
    }

    private static Sprite? Pick(List<Sprite?>? sprites, int index) =>
        sprites is not null && index >= 0 && index < sprites.Count ? sprites[index] : null;

    /// <summary>Shows a sprite; locked land beyond the first ring is hatched.</summary>
    private void Show(Sprite? sprite, bool flip, bool locked)
    {
        _sprite = sprite;
        _flip = flip;
        _hatch = locked;
    }
}
