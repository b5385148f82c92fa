namespace Pastorio.World.Units;

/// <summary>
/// A building on the field: its record, its shop row and the detail row of its level, its footprint
/// (flipped buildings swap width and depth) and the marks the request batching sets. A building whose
/// shop or detail row is missing stands as a 1×1 placeholder without a price.
/// </summary>
public partial class UnitBuilding : Unit, IUnitBuilding
{
    public const float DefaultScale = 3.125f;

    protected readonly UnitBuildingInfo _buildingInfo = new();
    protected DataForm.BuildingShop? _shopData;
    private DataForm.BuildingDetailData? _detailData;
    private int _detailLevel = int.MinValue;

    /// <summary>Told (old id, new id) when the server gives the building its id; the unit manager re-files it.</summary>
    public Action<int, int>? _OnUpdateProductID;

    public UnitBuildingInfo _BuildingInfo => _buildingInfo;

    public DataForm.BuildingShop? _ShopData => _shopData;

    public override int _ProductID { get => _buildingInfo._ProductID; set => _buildingInfo._ProductID = value; }

    public override int _ProductNo { get => _buildingInfo._ProductNo; set => _buildingInfo._ProductNo = value; }

    public override int _Level { get => _buildingInfo._Level; set => _buildingInfo._Level = value; }

    public override ServerPosition _ServerPosition { get => _buildingInfo._ServerPosition; set => _buildingInfo._ServerPosition = value; }

    public override Vector2 _TilePosition { get => _buildingInfo._TilePosition; set => _buildingInfo._TilePosition = value; }

    public int ProductID => _ProductID;

    public int ProductNo => _ProductNo;

    public int Level => _Level;

    public int ProduceInterval => _buildingInfo._ProduceInterval;

    public Vector2 TilePosition => _TilePosition;

    /// <summary>Sets the building up from its record under the holder and writes its footprint.</summary>
    public virtual void Create(Transform parent, BuildingData data)
    {
        Init();
        _shopData = DBTableData.GetTable<DataTable.BuildingShop>().GetData(data.BuildingNo);
        _detailLevel = int.MinValue;
        SetupUnitData(data);
        _unitType = eUnitType.Building;
        SetupUnit(parent);
        ChangeTowardDir();
        AddTileInfo(_TilePosition);
        SetTimerForUpdate();
        SetTimerForSecond();
    }

    /// <summary>Applies a record; a changed id is reported first.</summary>
    public virtual void SetupUnitData(BuildingData data)
    {
        var before = _buildingInfo._ProductID;
        if (before != data.BuildingID && before != 0) _OnUpdateProductID?.Invoke(before, data.BuildingID);
        _buildingInfo.Set(data);
    }

    public void UpdateBuildingData(BuildingData? data)
    {
        if (data is not null) SetupUnitData(data);
    }

    public override eUnitFunctionType GetFunctionType() => (eUnitFunctionType)(_shopData?.FunctionNo ?? 0);

    int IUnitBuilding.GetFunctionType() => (int)GetFunctionType();

    /// <summary>The detail row of the building's current level, or none (looked up again when the level changes).</summary>
    public DataForm.BuildingDetailData? GetBuildingDetailData()
    {
        if (_shopData is null) return null;
        if (_detailLevel != _Level)
        {
            _detailLevel = _Level;
            _detailData = DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(_ProductNo, _Level);
        }
        return _detailData;
    }

    /// <summary>Width = Size / 10, depth = Size mod 10 of the level's row; 1×1 without a row.</summary>
    public override Vector2 GetUnitSize() => GetSize(GetBuildingDetailData());

    public static Vector2 GetSize(DataForm.BuildingDetailData? detail) =>
        detail is null ? Vector2.One : new Vector2(detail.Size / 10, detail.Size % 10);

    public override Vector2 GetUnitSizeByDirection()
    {
        var size = GetUnitSize();
        return _buildingInfo._Flip ? new Vector2(size.Y, size.X) : size;
    }

    public override bool IsTowardRight() => _buildingInfo._Flip;

    public override float GetDefaultScale() => DefaultScale;

    /// <summary>The level's package, in lower case as packages are named, whatever the table's spelling.</summary>
    public override string GetBundleName() => GetBuildingDetailData()?.BundleName?.ToLowerInvariant() ?? string.Empty;

    public override string GetAssetName() => GetBuildingDetailData()?.AssetName ?? string.Empty;

    public override eRestoreType GetRestoreType() => _buildingInfo._RestoreType;

    /// <summary>The restore type, the tint of its state and its layer: a building being placed draws in front of the others.</summary>
    public override void SetRestoreType(eRestoreType type)
    {
        _buildingInfo._RestoreType = type;
        base.SetRestoreType(type);
        SetColor(GetStateColor());
        SetSortingLayer(GetRestingLayer());
        if (type == eRestoreType.normal) SetOrderInLayer(GetSortingOrder());
        GameObject.GetComponent<UnitTileSprite>()?.SetPlacing(type != eRestoreType.normal);
    }

    public TileRect GetFootprint(Vector2 tile) => TileRect.Of(tile, GetUnitSizeByDirection());

    /// <summary>Records the footprint at that tile position in the map's tiles.</summary>
    public void AddTileInfo(Vector2 tile)
    {
        if (!MapManager.IsNull) MapManager.Instance.AddTileInfo(GetFootprint(tile), _ProductID, GetFunctionType());
    }

    /// <summary>Frees the map tiles the building occupied at that tile position.</summary>
    public void RemoveTileInfo(Vector2 tile)
    {
        if (!MapManager.IsNull) MapManager.Instance.RemoveTileInfo(GetFootprint(tile), _ProductID);
    }

    /// <summary>Marks the building as waiting for its harvest reply, with the kind's harvest sound where it has one.</summary>
    public virtual void Produce()
    {
        RequestNetwork(eProtocol.RequestBuildingComplete, true);
        if (HarvestSound is { } sound) PlaySFX(sound);
    }

    /// <summary>The sound of a harvest: none but for the plots, ships and squirrel houses.</summary>
    protected virtual eSFXSound? HarvestSound => null;

    /// <summary>Marks the building as waiting for its storing reply.</summary>
    public void Storage() => RequestNetwork(eProtocol.RequestStorage, true);

    /// <summary>Restarts the production time from the table (the kinds that produce do).</summary>
    public virtual void ResetProduceInterval() { }

    /// <summary>Sets the seconds until production is ready (the kinds that count their own do).</summary>
    public virtual void SetProduceInterval(int interval) { }

    /// <summary>A time item may cut the building's production time (the producers answer).</summary>
    public virtual bool IsEnableReduceTime() => false;

    /// <summary>Offers to cut the production time with a time item (the producers do).</summary>
    public virtual void ReduceTime() { }

    /// <summary>The time item that would be used, or none.</summary>
    public virtual FunctionalObjectData? GetUseTimeFunctionInfo() => null;

    public override bool IsEnableDrag() => IsEnableDragByState();
}
