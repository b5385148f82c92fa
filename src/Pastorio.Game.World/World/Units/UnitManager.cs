using Names = Pastorio.Data.Constants.ConstValues.ObjectName;

namespace Pastorio.World.Units;

/// <summary>
/// The registry of every unit of the map on show (also the buildings kept in the storage, the
/// greenhouse and the inventory, as hidden units): it creates them from the server's records with
/// the class their function type or grade chooses, files them under holders by where they are, and
/// answers the lookups. Lives with the field scene.
/// </summary>
public sealed partial class UnitManager : SingletonScene<UnitManager>
{

    public readonly List<UnitAnimal> _unitAnimalList = new();
    public readonly List<UnitBuilding> _unitBuildingList = new();
    public readonly Dictionary<int, UnitBuilding> _unitBuildingPair = new();
    public Transform? _repositoryUnit;
    public Transform? _repositoryAnimal;
    public Transform? _repositoryBuilding;
    public Transform? _repositoryRemove;
    public Transform? _repositoryBuildingStorage;
    public Transform? _repositoryGreenHouse;
    public Transform? _repositoryHide;
    public Transform? _repositoryRedesignTile;
    public Transform? _repositoryInven;
    private Action<int, int>? _onUpdateProductID;
    private readonly HashSet<string> _missingPackages = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissingArt = new(StringComparer.Ordinal);

    public static new UnitManager Instance =>
        SingletonScene<UnitManager>.Instance ?? throw new InvalidOperationException("The unit manager is gone: the application is quitting.");

    /// <summary>Whether the farm state keeps a plot (by id) in the greenhouse; tests may set their own answer.</summary>
    public static Func<int, bool> IsFarmInGreenHouse { get; set; } = DefaultIsFarmInGreenHouse;

    public static bool DefaultIsFarmInGreenHouse(int id) => State.GameInfo.Instance?._Farm.IsStore(id) ?? false;

    public void InitManager()
    {
        if (_repositoryUnit is not null && _repositoryUnit.GameObject.IsAlive()) Destroy(_repositoryUnit.GameObject);
        _repositoryUnit = Holder(Names._RepositoryUnit, Transform);
        _repositoryAnimal = Holder(Names._RepositoryAnimal, _repositoryUnit);
        _repositoryBuilding = Holder(Names._RepositoryBuilding, _repositoryUnit);
        _repositoryRemove = Holder(Names._RepositoryRemove, _repositoryUnit);
        _repositoryBuildingStorage = Holder(Names._RepositoryStorage, _repositoryUnit);
        _repositoryGreenHouse = Holder(Names._RepositoryGreenHouse, _repositoryUnit);
        _repositoryHide = Holder(Names._RepositoryHide, _repositoryUnit);
        _repositoryRedesignTile = Holder(Names._RepositoryRedesignTile, _repositoryUnit);
        _repositoryInven = Holder(Names._RepositoryInven, _repositoryUnit);
        _unitAnimalList.Clear();
        _unitBuildingList.Clear();
        _unitBuildingPair.Clear();
        RefreshAnimalCount();
    }

    private static Transform Holder(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, keepWorld: false);
        return go.Transform;
    }

    private void EnsureHolders()
    {
        if (_repositoryUnit is null || !_repositoryUnit.GameObject.IsAlive()) InitManager();
    }

    private static void RefreshAnimalCount() => IStateScreens.Current.RefreshBottomBar(eChangeStatusBarType.animal);

    /// <summary>Creates every building of the list, in order, then refreshes their HUDs; none or empty does nothing.</summary>
    public void CreateUnits(List<BuildingData>? list)
    {
        if (list is null || list.Count == 0) return;
        EnsureHolders();
        foreach (var data in list)
        {
            var unit = CreateBuilding(GetRepository(data), data);
            if (unit is null) continue;
            if (IsStore(data) || IsInven(data))
            {
                unit.GameObject.SetActive(false);
                unit.RemoveTileInfo(unit._TilePosition);
            }
            else if (IsHide(data))
            {
                unit.SetActiveGraphic(false);
                unit.RemoveTileInfo(unit._TilePosition);
            }
            else if (IsInvisible(data))
            {
                unit.SetActiveGraphic(false);
            }
        }
        ChangeAllBuildingHud(-1);
    }

    /// <summary>Creates every animal of the list, in order; none or empty does nothing.</summary>
    public void CreateUnits(List<AnimalData>? list)
    {
        if (list is null || list.Count == 0) return;
        EnsureHolders();
        foreach (var data in list) CreateAnimal(_repositoryAnimal!, data);
    }

    public UnitBuilding? CreateBuilding(BuildingData data)
    {
        EnsureHolders();
        return CreateBuilding(_repositoryBuilding!, data);
    }

    /// <summary>Makes the building's object and class, sets it up and registers it; none when the unit template is missing.</summary>
    public UnitBuilding? CreateBuilding(Transform holder, BuildingData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        EnsureHolders();
        var name = string.Format("{0}_{1}", data.BuildingID, TextData.GetProductName(data.BuildingNo));
        var go = ResourceManager.Instance.CreateUnitObject(eUnitType.Building, name);
        if (go is null)
        {
            Log.Warning($"The building template is missing; building {data.BuildingID} is not made.");
            return null;
        }
        var unit = AddComponent(go, data.BuildingNo);
        unit.Create(holder, data);
        unit._TileSprite?.SetParent(_repositoryRedesignTile!);
        unit._OnUpdateProductID = _onUpdateProductID ??= OnUpdateProductID;
        _unitBuildingList.Add(unit);
        // Server ids are unique; should one come twice, the first registration stays.
        _unitBuildingPair.TryAdd(unit._ProductID, unit);
        unit.ChangeHud();
        return unit;
    }

    public UnitAnimal? CreateAnimal(AnimalData data)
    {
        EnsureHolders();
        return CreateAnimal(_repositoryAnimal!, data);
    }

    /// <summary>An animal of that number and level, growing for a long time.</summary>
    public UnitAnimal? CreateAnimal(int animalNo, int level) =>
        CreateAnimal(new AnimalData { AnimalNo = animalNo, Lv = level, GrowthInterval = 10000, BaseHappiness = 1000 });

    /// <summary>Makes the animal's object and class, sets it up and registers it; none when the unit template is missing.</summary>
    public UnitAnimal? CreateAnimal(Transform holder, AnimalData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        EnsureHolders();
        var name = string.Format("{0}_{1}", data.AnimalID, TextData.GetProductName(data.AnimalNo));
        var go = ResourceManager.Instance.CreateUnitObject(eUnitType.Animal, name);
        if (go is null)
        {
            Log.Warning($"The animal template is missing; animal {data.AnimalID} is not made.");
            return null;
        }
        var unit = AddComponent(go, data);
        unit.Create(holder, data);
        unit._TileSprite?.SetParent(_repositoryRedesignTile!);
        unit._AnimalInfo._OnChangeHud = unit.ChangeHud;
        go.GetComponent<UnitTrigger>()?.Set(unit);
        _unitAnimalList.Add(unit);
        // The depth counts the animals sharing the order, this one included once registered.
        unit.SetPosition(Utils.TileToLocalPos(unit._TilePosition), unit.GetPivotPosition());
        RefreshAnimalCount();
        unit.ChangeHud();
        if (data.TileID != 0 && GetRespawnBuilding() is { } respawn)
        {
            unit.MoveTowardBuilding(respawn._ProductID);
            unit._moveAnimal = true;
        }
        return unit;
    }

    public UnitAnimal AddComponent(GameObject go, AnimalData data) =>
        (UnitAnimal)go.AddComponent(UnitClasses.CreateAnimal(GetAnimalGrade(data)));

    public UnitBuilding AddComponent(GameObject go, int productNo) =>
        (UnitBuilding)go.AddComponent(UnitClasses.CreateBuilding(GetFunctionType(productNo)));

    public static eAnimalGrade GetAnimalGrade(AnimalData data) =>
        (eAnimalGrade)(DBTableData.GetTable<DataTable.AnimalShop>().GetData(data.AnimalNo)?.Grade ?? 0);

    public static eUnitFunctionType GetFunctionType(int productNo) => Map.MapManager.GetFunctionType(productNo);

    /// <summary>The holder of a record: storage, greenhouse, hidden, inventory, else the field.</summary>
    public Transform GetRepository(BuildingData data)
    {
        EnsureHolders();
        if (data.IsStore == 1) return _repositoryBuildingStorage!;
        if (IsFarmInGreenHouse(data.BuildingID)) return _repositoryGreenHouse!;
        if (IsHide(data)) return _repositoryHide!;
        if (data.IsInventory == 1) return _repositoryInven!;
        return _repositoryBuilding!;
    }

    /// <summary>Re-files a building under the id the server gave it.</summary>
    public void OnUpdateProductID(int before, int update)
    {
        if (!_unitBuildingPair.Remove(before, out var unit)) return;
        _unitBuildingPair[update] = unit;
    }

    public void UpdateAnimalData(AnimalData data) => FindAnimal(data.AnimalID)?.UpdateAnimalData(data);

    public static bool IsStore(BuildingData data) =>
        data.IsStore == 1 || (Utils.IsFarm(data.BuildingNo) && IsFarmInGreenHouse(data.BuildingID));

    public static bool IsInven(BuildingData data) => data.IsInventory == 1;

    public static bool IsHide(BuildingData data) => IsHide(data.BuildingNo);

    public static bool IsHide(int productNo) => Utils.IsTurtleHead(productNo);

    public static bool IsInvisible(BuildingData data) => IsInvisible(data.BuildingNo);

    public static bool IsInvisible(int productNo) => Utils.IsInvisibleFence(productNo);

    public bool IsStore(UnitBuilding unit)
    {
        if (unit.GetRestoreType() == eRestoreType.take_out_storage) return false;
        return unit._BuildingInfo._IsStore || IsFarmInGreenHouse(unit._ProductID);
    }

    public static bool IsInven(UnitBuilding unit) => unit._BuildingInfo._IsInven;

    /// <summary>Re-evaluates the HUD of every building except the one with that id (-1: none left out).</summary>
    public void ChangeAllBuildingHud(int exceptID)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i]._ProductID != exceptID) _unitBuildingList[i].ChangeHud();
        }
    }

    /// <summary>
    /// A unit's image object from its package, or none. A package found missing is not looked for
    /// again while this field lives (a thousand units would otherwise ask the disk a thousand times).
    /// </summary>
    public GameObject? CreateImageObject(string bundle, string asset)
    {
        if (string.IsNullOrEmpty(bundle) || _missingPackages.Contains(bundle)) return null;
        var resources = ResourceManager.Instance;
        var package = resources.LoadBundle(bundle);
        if (package is null)
        {
            _missingPackages.Add(bundle);
            return null;
        }
        return package.KindOf(asset) == AssetKind.Template ? resources.CreateObjectFromFile(bundle, asset) : null;
    }

    /// <summary>
    /// The pictures a package holds for a unit's sprite: the frames of the sprite sheet named as the sprite,
    /// each named as the graphic's animation it shows. None when the package or the sheet is missing, with
    /// one log line per sprite, so the unit's placeholder stands in.
    /// </summary>
    public IReadOnlyList<Sprite>? LoadPictures(string bundle, string asset)
    {
        AssetPackage? package = null;
        if (!string.IsNullOrEmpty(bundle) && !_missingPackages.Contains(bundle))
        {
            package = ResourceManager.Instance.LoadBundle(bundle);
            if (package is null) _missingPackages.Add(bundle);
        }
        if (package is not null && ResourceManager.IsPlainName(asset) && package.KindOf(asset) == AssetKind.SpriteSheet && package.LoadSprites(asset) is { Count: > 0 } frames)
        {
            return frames;
        }
        if (!string.IsNullOrEmpty(asset) && _reportedMissingArt.Add(bundle + "/" + asset))
        {
            Log.Warning($"No art for '{asset}' in package '{bundle}'; its placeholder stands in.");
        }
        return null;
    }
}
