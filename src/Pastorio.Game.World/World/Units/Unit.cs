namespace Pastorio.World.Units;

/// <summary>
/// The base of every unit on the field (animals and buildings): the image object under the graphic
/// child, the sockets, the footprint collider and tile sprites, the draw order and depth, the
/// pending-request state and the per-frame and per-second ticks. The record accessors and the hooks
/// are virtual; the kinds override them.
/// </summary>
public abstract partial class Unit : MonoObject, IUnitBaseInfo, IUnit
{
    /// <summary>Depth of every unit kind that has no own rule.</summary>
    public const float BuildingDepth = -4f;

    protected GameObject? _skeletalObject;
    protected UnitTileCollider? _colliderBox;
    protected UnitTileSprite? _tileSprite;
    protected eUnitType _unitType;
    protected Transform? _graphic;

    /// <summary>The stand-in drawn while the unit has no image object; none once it has one.</summary>
    protected UnitPlaceholder? _placeholder;
    protected readonly Dictionary<eUnitSocketType, Transform> _unitSocket = new();
    public eNetState _unitNetState { get; private set; }

    public eProtocol _unitNetProtocol { get; private set; }

    protected SortingGroup? _sortingGroup;
    protected bool _moveEnable = true;

    public UnitTileSprite? _TileSprite => _tileSprite;

    public UnitTileCollider? _ColliderBox => _colliderBox;

    public eUnitType _UnitType => _unitType;

    public SortingGroup? _SortingGroup => _sortingGroup;

    // Record accessors: each kind answers them from its record.

    public abstract int _ProductID { get; set; }

    public abstract int _ProductNo { get; set; }

    public abstract int _Level { get; set; }

    public abstract ServerPosition _ServerPosition { get; set; }

    public abstract Vector2 _TilePosition { get; set; }

    /// <summary>Takes the unit's parts from its object and readies the request state.</summary>
    public virtual void Init()
    {
        _sortingGroup = GameObject.GetComponent<SortingGroup>();
        InitSkeletalGraphic();
        _colliderBox = GameObject.GetComponent<UnitTileCollider>();
        _tileSprite = GameObject.GetComponent<UnitTileSprite>();
        _unitNetState = eNetState.Ready;
        _unitNetProtocol = eProtocol.None;
        InitInputHandler();
    }

    protected void InitSkeletalGraphic() => _graphic = GameObject.FindAny(ConstValues.UnitParts._graphic)?.Transform;

    /// <summary>Hangs the unit under its holder and builds its image, position, sockets, order, collider and tile sprites.</summary>
    public virtual void SetupUnit(Transform parent)
    {
        SetTransformParent(parent);
        _skeletalObject = CreateAnimationObject(null);
        SetPosition(_TilePosition);
        SetLocalScale();
        SetupUnitSocket();
        SetOrderInLayer(GetSortingOrder());
        _colliderBox?.SetupColliderBox(this);
        if (_tileSprite is not null)
        {
            // Hidden first, so tiles made under a hidden holder never join the engine's update list.
            _tileSprite.SetActive(IsLayoutState());
            _tileSprite.SetupTileSprite(this);
        }
    }

    /// <summary>Whether the field is in a placing or layout mode (anything but normal).</summary>
    public static bool IsLayoutState() => FieldState.ShownState() != 0;

    /// <summary>
    /// The image object from the unit's package and asset: its image template, else an object showing the
    /// package's pictures of the asset; none (the placeholder drawn instead) when the package has neither.
    /// </summary>
    public virtual GameObject? CreateAnimationObject(Transform? parent)
    {
        var asset = GetAssetName();
        var go = CreateImageObject(GetBundleName(), asset);
        if (go is null && UnitManager.Instance.LoadPictures(GetBundleName(), asset) is { } pictures) go = CreatePictureObject(asset, pictures);
        if (go is null)
        {
            _placeholder = UnitPlaceholder.Attach(this, parent ?? _graphic ?? Transform);
            return null;
        }
        SetupImageObjectInfo(go, asset, parent);
        SetupAnimationControl(go);
        return go;
    }

    /// <summary>A copy of the image template; animals whose own is missing take the sheep.</summary>
    protected GameObject? CreateImageObject(string bundle, string asset)
    {
        var units = UnitManager.Instance;
        var go = units.CreateImageObject(bundle, asset);
        if (go is null && Utils.IsAnimal(_ProductNo)) go = units.CreateImageObject("sheep", "Ani_Sheep_1");
        return go;
    }

    /// <summary>The image object showing the package's pictures of the unit.</summary>
    protected virtual GameObject CreatePictureObject(string asset, IReadOnlyList<Sprite> pictures) => UnitPictures.Skeletal(asset, pictures);

    protected void SetupImageObjectInfo(GameObject go, string name, Transform? parent)
    {
        go.Name = name;
        go.Layer = ResourceManager.UnitLayer;
        go.Tag = _unitType.ToString();
        var scale = go.Transform.LocalScale;
        go.Transform.SetParent(parent ?? _graphic ?? Transform, keepWorld: false);
        go.Transform.LocalScale = scale;
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Puts the image's renderers on the unit layer, order 1 inside the unit's group.</summary>
    public virtual void SetupAnimationControl(GameObject skeletalObject)
    {
        var renderer = skeletalObject.GetComponentInChildren<Renderer>(includeInactive: true);
        if (renderer is null) return;
        renderer.SortingLayer = SortingLayers.Unit;
        renderer.SortingOrder = 1;
    }

    /// <summary>Maps every socket type to the first descendant of exactly that name.</summary>
    public void SetupUnitSocket()
    {
        _unitSocket.Clear();
        for (var type = eUnitSocketType.head; type < eUnitSocketType.max; type++)
        {
            var found = GameObject.FindAny(type.ToString());
            if (found is not null) _unitSocket.TryAdd(type, found.Transform);
        }
    }

    public virtual float GetDefaultScale() => 1f;

    public virtual void ResetObjectName() => GameObject.Name = string.Format("{0}_{1}", _ProductID, TextData.GetProductName(_ProductNo));

    public virtual bool IsTowardRight() => false;

    public virtual void SetOrderInLayer(int order)
    {
        if (_sortingGroup is not null) _sortingGroup.SortingOrder = order;
    }

    public void SetOrderInLayer() => SetOrderInLayer(GetSortingOrder());

    public virtual eUnitFunctionType GetFunctionType() => eUnitFunctionType.none;

    public virtual float GetMoveSpeed() => 0f;

    /// <summary>trunc(x + |y|·100), plus 10000 except for roads: lower units draw over higher ones, roads under all.</summary>
    public virtual int GetSortingOrder() => GetSortingOrder(_LocalPosition, GetFunctionType());

    public static int GetSortingOrder(Vector3 local, eUnitFunctionType functionType)
    {
        var v = (int)(local.X + MathF.Abs(local.Y) * 100f);
        return IsRoad(functionType) ? v : v + 10000;
    }

    public static bool IsRoad(eUnitFunctionType type) =>
        type is eUnitFunctionType.road or (>= eUnitFunctionType.zoo_road_straight_01 and <= eUnitFunctionType.zoo_road_straight_02);

    public virtual Vector2 GetUnitSize() => Vector2.One;

    public virtual Vector2 GetUnitSizeByDirection() => Vector2.One;

    /// <summary>The local z by function type; animals break ties among themselves by their order and count.</summary>
    public virtual float GetDepthValue()
    {
        var type = GetFunctionType();
        if (type is eUnitFunctionType.none or eUnitFunctionType.fence or eUnitFunctionType.invisible_fence) return -3f;
        if (IsRoad(type)) return -2f;
        if (type == eUnitFunctionType.animal) return -5f - GetAnimalDepthValue();
        return BuildingDepth;
    }

    public float GetAnimalDepthValue()
    {
        var order = GetSortingOrder();
        var same = UnitManager.IsNull ? 0 : UnitManager.Instance.CountAnimalsWithOrder(order, this as UnitAnimal);
        return (order - 10000) / 10000f + same / 1000000f;
    }

    public virtual string GetBundleName() => string.Empty;

    public virtual string GetAssetName() => string.Empty;

    /// <summary>The HUD anchor: the head of an animal, the point of any other unit.</summary>
    public virtual Transform? GetSocketTransform() =>
        GetSocketTransform(_unitType == eUnitType.Animal ? eUnitSocketType.head : eUnitSocketType.point);

    public virtual Transform? GetSocketTransform(eUnitSocketType type) => _unitSocket.GetValueOrDefault(type);

    public GameObject? GetSkeletalObject() => _skeletalObject;

    public static int GetDefaultSortingLayerType() => SortingLayers.Unit;

    public static int GetDefaultLayerType() => ResourceManager.UnitLayer;

    public GameObject? SearchChild(string name) => Utils.Search(GameObject, name);
}
