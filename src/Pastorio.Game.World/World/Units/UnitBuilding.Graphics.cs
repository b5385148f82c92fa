namespace Pastorio.World.Units;

/// <summary>The building's graphic by level, sockets, flip, placement tint, dragging hooks and sound.</summary>
public partial class UnitBuilding
{
    /// <summary>The building was moved or flipped since the last position sync.</summary>
    public bool _moveBuilding;

    public static readonly Color BlockedColor = Color.FromBytes(89, 53, 7, 255);
    public static readonly Color RedesignColor = Color.FromBytes(0, 204, 255, 255);

    public UnitSpriteControl? _SpriteControl { get; private set; }

    /// <summary>The package and asset the image object was made from.</summary>
    private string? _graphicKey;

    /// <summary>The shop's category 1 marks a sprite-frame building; any other is skeletal.</summary>
    public bool IsSpriteAnimation() => _shopData?.Category == 1;

    public DataForm.BuildingShop? GetTableData() => _shopData;

    public DataForm.BuildingDetailData? GetBuildingDetailData(int level) =>
        _shopData is null ? null : DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(_ProductNo, level);

    public DataForm.BuildingDetailData? GetBuildingDetailData(int level, eGoodsType goodsType) =>
        _shopData is null ? null : DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(_ProductNo, level, goodsType);

    public int GetBuildingLimitCount() => DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(_ProductNo);

    /// <summary>The turtle head has no image of its own; the others their skeletal or sprite graphic.</summary>
    public override GameObject? CreateAnimationObject(Transform? parent)
    {
        if (Utils.IsTurtleHead(_ProductNo)) return null;
        _graphicKey = GetBundleName() + "/" + GetAssetName();
        var go = base.CreateAnimationObject(parent);
        if (go is null) _placeholder?.SetLook(GetAnimationName());
        else if (IsSpriteAnimation())
        {
            _SpriteControl = go.GetOrAddComponent<UnitSpriteControl>();
            SetGraphic();
        }
        return go;
    }

    /// <summary>
    /// A sprite-frame building shows its pictures through a sprite renderer, as its frames. Pictures are
    /// sized in world units, so their object undoes the building's own scale.
    /// </summary>
    protected override GameObject CreatePictureObject(string asset, IReadOnlyList<Sprite> pictures)
    {
        var scale = GetDefaultScale() > 0f ? GetDefaultScale() : 1f;
        var go = IsSpriteAnimation()
            ? UnitPictures.Sprite(asset, pictures)
            : UnitPictures.Skeletal(asset, pictures, [GetBuildingDetailData()?.AnimationName ?? string.Empty], 1f / scale);
        go.Transform.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        return go;
    }

    public override void SetupAnimationControl(GameObject skeletalObject)
    {
        base.SetupAnimationControl(skeletalObject);
        if (IsSpriteAnimation()) return;
        InitAnimationControl(skeletalObject);
        SetGraphic();
    }

    /// <summary>Plays the level's animation looping (the sprite frames of that name for a sprite building), then places the sockets.</summary>
    public virtual void SetGraphic()
    {
        var name = GetAnimationName();
        _animationControl?.PlayAnimaton(name, true, 0);
        _placeholder?.SetLook(name);
        if (_SpriteControl is not null)
        {
            _SpriteControl.StopSprite();
            _SpriteControl.SetImage(GetBundleName(), name);
        }
        SetUpPointSocket();
        SetSocketPosition(eUnitSocketType.bottom, Vector3.Zero);
    }

    /// <summary>The level's animation; flipped, its "_FLIP" form when the skeleton has one.</summary>
    public virtual string GetAnimationName()
    {
        var name = GetBuildingDetailData()?.AnimationName ?? string.Empty;
        if (!_buildingInfo._Flip) return name;
        var flip = string.Format("{0}_FLIP", name);
        return _animationControl is not null && _animationControl.IsExistAnimation(flip) ? flip : name;
    }

    /// <summary>The HUD anchor "point": the skeleton's bone when it has one, else where the template put it.</summary>
    public void SetUpPointSocket()
    {
        var mapped = _unitSocket.ContainsKey(eUnitSocketType.point);
        if (!mapped) SetSocketPosition(eUnitSocketType.point, IsExistBone() ? GetBoneTransform(eUnitSocketType.point.ToString()) : Vector3.Zero);
        else if (IsExistBone()) SetSocketPosition(eUnitSocketType.point, GetBoneTransform(eUnitSocketType.point.ToString()));
    }

    /// <summary>Moves a mapped socket; maps a descendant named like the type first when needed.</summary>
    public void SetSocketPosition(eUnitSocketType type, Vector3 local)
    {
        if (!_unitSocket.TryGetValue(type, out var socket))
        {
            var found = GameObject.FindAny(type.ToString());
            if (found is null) return;
            socket = found.Transform;
            _unitSocket[type] = socket;
        }
        socket.LocalPosition = local;
    }

    public void SetSocketPosition(Vector3 local) => SetSocketPosition(eUnitSocketType.point, local);

    public bool IsExistBone() => _animationControl?.IsExistBone(eUnitSocketType.point.ToString()) ?? false;

    public Vector3 GetBoneTransform(string name) => _animationControl?.GetBoneTransform(name) ?? Vector3.Zero;

    /// <summary>Mirrors the building: footprint cleared, turned, graphic and position redone, marked moved, tinted by the new place, footprint written.</summary>
    public void SetFlip(bool flip)
    {
        RemoveTileInfo(_TilePosition);
        _buildingInfo._Flip = flip;
        ChangeTowardDir(flip);
        SetGraphic();
        SetPosition(_TilePosition);
        _moveBuilding = true;
        SetMoveEnable(MapManager.IsNull || GetMapTileState(_TilePosition) == eMapTileState.Enable_Use);
        AddTileInfo(_TilePosition);
    }

    public bool IsExistMove() => _moveBuilding;

    public void SetMoveFlag(bool on) => _moveBuilding = on;

    public void SetSortingLayer(eSortingLayerType layer)
    {
        if (_sortingGroup is not null) _sortingGroup.SortingLayer = (int)layer;
    }

    /// <summary>Blocked brown where it cannot be dropped; the layout blue while rearranged; white otherwise.</summary>
    public Color GetStateColor()
    {
        if (!GetMoveEnable()) return BlockedColor;
        return GetRestoreType() == eRestoreType.redesign ? RedesignColor : Color.White;
    }

    public void SetColor(Color color)
    {
        _animationControl?.SetAnimationColor(color.R, color.G, color.B, color.A);
        _SpriteControl?.SetColor(color.R, color.G, color.B, color.A);
    }

    public override void SetMoveEnable(bool enable)
    {
        _moveEnable = enable;
        SetColor(GetStateColor());
        IWorldScreens.Current.SetRedesignConfirmIcon(enable);
    }

    /// <summary>Only the building being bought, taken out or selected in layout mode, and never while it waits for a reply.</summary>
    public bool IsEnableDragByState()
    {
        if (IsRequest()) return false;
        var restore = GetRestoreType();
        return FieldState.ShownState() switch
        {
            6 => restore == eRestoreType.shop,
            3 => restore is eRestoreType.take_out or eRestoreType.take_out_storage or eRestoreType.take_out_greenHouse or eRestoreType.take_out_inven,
            1 => restore == eRestoreType.redesign,
            _ => false,
        };
    }

    public void DragStart()
    {
        RemoveTileInfo(_TilePosition);
        SetSortingLayer(eSortingLayerType.SelectUnit);
        _moveBuilding = true;
    }

    public override void Drag(Vector3 position)
    {
        _TilePosition = Utils.LocalToTilePos(position);
        SetPosition(_TilePosition);
    }

    public void DragEnd()
    {
        AddTileInfo(_TilePosition);
        SetSortingLayer(GetRestingLayer());
        SetOrderInLayer(GetSortingOrder());
    }

    /// <summary>
    /// The layer the building draws on when no finger holds it: the selection layer while it is being placed
    /// (any restore type but normal), so the copy is seen in front of the buildings it overlaps; else the unit layer.
    /// </summary>
    public eSortingLayerType GetRestingLayer() => GetRestoreType() == eRestoreType.normal ? eSortingLayerType.Unit : eSortingLayerType.SelectUnit;

    /// <summary>Where a building put away reappears: half its width (flipped) or depth ahead.</summary>
    public Vector3 GetRestorePos()
    {
        var size = GetUnitSize();
        return _LocalPosition + Utils.TileToLocalPos(_buildingInfo._Flip ? new Vector2(size.X * 0.5f, 0f) : new Vector2(0f, size.Y * 0.5f));
    }

    public override bool IsEnableShowUnitInfo() => Utils.IsMyFarm() && FieldState.ShownState() == 0 && !IsRequest();

    public override void PlaySound()
    {
        var row = DBTableData.GetTable<DataTable.SoundData>().GetSoundData(_shopData?.SoundIDX2 ?? 0);
        if (row is null) return;
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(row.FileName, eSoundType.SFX, 1f);
    }

    public BoxCollider2D? AddCollider(GameObject? go) => go?.GetOrAddComponent<BoxCollider2D>();
}
