using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>
/// Removal, the unconfirmed units the player still has to place, and moving buildings between the
/// field and the places they are kept. An id that is not registered is nothing to do.
/// </summary>
public sealed partial class UnitManager
{
    public void DestroyAnimal(int id)
    {
        if (FindAnimal(id) is { } animal) DestroyAnimal(animal);
    }

    /// <summary>Removes that very animal while it is registered; nothing once it is gone (ids such as the visitor's repeat).</summary>
    public void DestroyAnimal(UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        if (!IsRegistered(animal)) return;
        UnitShadowManager.Instance.Remove(animal._ProductID);
        RemoveAnimal(animal);
        animal.GameObject.SetActive(false);
        animal.Transform.SetParent(_repositoryRemove, keepWorld: false);
    }

    /// <summary>The animal is this manager's, on the field or waiting to be placed.</summary>
    public bool IsRegistered(UnitAnimal animal) => _unitAnimalList.Contains(animal);

    public void RemoveAnimal(UnitAnimal animal)
    {
        _unitAnimalList.Remove(animal);
        if (animal._TileSprite?._go is { } tiles) Destroy(tiles);
        RefreshAnimalCount();
    }

    public void CancelAddAnimal(eRestoreType type)
    {
        var animal = FindAnimal(type);
        if (animal is null) return;
        UnitShadowManager.Instance.Remove(animal._ProductID);
        RemoveAnimal(animal);
        Destroy(animal.GameObject);
    }

    public void DestroyBuilding(int id)
    {
        var building = FindBuilding(id);
        if (building is null) return;
        RemoveBuilding(building);
        building.GameObject.SetActive(false);
        building.Transform.SetParent(_repositoryRemove, keepWorld: false);
    }

    public void RemoveBuilding(UnitBuilding building)
    {
        _unitBuildingList.Remove(building);
        if (_unitBuildingPair.TryGetValue(building._ProductID, out var registered) && registered == building) _unitBuildingPair.Remove(building._ProductID);
        if (building._TileSprite?._go is { } tiles) Destroy(tiles);
    }

    /// <summary>A taken-out building goes back to where it was kept; any other unconfirmed one is removed.</summary>
    public void CancelAddBuilding(eRestoreType type)
    {
        var building = FindBuilding(type);
        if (building is null) return;
        if (type is eRestoreType.take_out_storage or eRestoreType.take_out_greenHouse or eRestoreType.take_out_inven)
        {
            building.SetRestoreType(eRestoreType.normal);
            building.GameObject.SetActive(false);
            return;
        }
        RemoveBuilding(building);
        Destroy(building.GameObject);
    }

    /// <summary>The camera anchor's position in server units.</summary>
    public ServerPosition GetRestoreServerPosition()
    {
        var anchor = MapManager.IsNull ? null : MapManager.Instance.GetAnchor();
        return Utils.LocalToServerPos(anchor?.Transform.LocalPosition ?? Vector3.Zero);
    }

    /// <summary>A new unconfirmed animal at the camera anchor, beside the respawn building of that type when there is one.</summary>
    public UnitAnimal? CreateRestoreAnimal(eRestoreType type, int animalNo, int level, eUnitFunctionType respawnType)
    {
        var animal = MakeRestoreAnimal(type, GetRestoreServerPosition(), animalNo, level);
        if (animal is null) return null;
        if (GetRespawnBuilding(respawnType) is { } respawn) animal.MoveTowardBuilding(respawn._ProductID);
        FinishRestoreAnimal(animal, animalNo, type, 0);
        return animal;
    }

    /// <summary>A new unconfirmed animal at a given position; the popup also gets its id.</summary>
    public UnitAnimal? CreateRestoreAnimal(eRestoreType type, ServerPosition position, int animalNo, int level)
    {
        var animal = MakeRestoreAnimal(type, position, animalNo, level);
        if (animal is null) return null;
        FinishRestoreAnimal(animal, animalNo, type, animal._ProductID);
        return animal;
    }

    private UnitAnimal? MakeRestoreAnimal(eRestoreType type, ServerPosition position, int animalNo, int level)
    {
        var data = new AnimalData
        {
            AnimalNo = animalNo,
            AnimalID = Utils._Random.Next(-10000000, -1),
            Lv = level,
            GrowthInterval = 1000000,
            BaseHappiness = 1000,
            PosX = position.X,
            PosY = position.Y,
        };
        var animal = CreateAnimal(data);
        animal?.SetRestoreType(type);
        return animal;
    }

    private static void FinishRestoreAnimal(UnitAnimal animal, int animalNo, eRestoreType type, int productID)
    {
        if (!MapManager.IsNull) MapManager.Instance.SetCameraTransform(animal.Transform, Vector3.Zero);
        IWorldScreens.Current.OpenRestoreAnimal(animalNo, type, productID);
        animal.SetMoveEnable(animal.GetMapTileState(animal._LocalPosition) == eMapTileState.Enable_Use);
    }

    public UnitBuilding? CreateRestoreBuilding(eRestoreType type, int buildingNo, int level) =>
        CreateRestoreBuilding(type, GetRestoreServerPosition(), buildingNo, level, false);

    /// <summary>A new unconfirmed building: it occupies no tiles until it is placed.</summary>
    public UnitBuilding? CreateRestoreBuilding(eRestoreType type, ServerPosition position, int buildingNo, int level, bool flip)
    {
        var data = new BuildingData
        {
            BuildingNo = buildingNo,
            BuildingID = Utils._Random.Next(-10000000, -1),
            Lv = level,
            ProduceInterval = 10000,
            PosX = position.X,
            PosY = position.Y,
            Reverse = flip ? 1 : 0,
        };
        var building = CreateBuilding(data);
        if (building is null) return null;
        building.RemoveTileInfo(building._TilePosition);
        building.SetRestoreType(type);
        IWorldScreens.Current.OpenRestoreBuilding(buildingNo, type);
        building.SetMoveEnable(building.GetMapTileState(building._TilePosition) == eMapTileState.Enable_Use);
        return building;
    }

    /// <summary>Brings a kept building back as an unconfirmed one at the camera anchor.</summary>
    public void CheckTakeOutBuilding(int id, eRestoreType type)
    {
        var building = FindBuilding(id);
        if (building is null) return;
        building.SetPosition(Utils.ServerToTilePos(GetRestoreServerPosition()));
        building.RemoveTileInfo(building._TilePosition);
        building.SetRestoreType(type);
        building.GameObject.SetActive(true);
        IWorldScreens.Current.OpenRestoreBuilding(building._ProductNo, type);
        building.SetMoveEnable(building.GetMapTileState(building._TilePosition) == eMapTileState.Enable_Use);
    }

    public void TakeOutBuilding(int id)
    {
        if (FindBuilding(id) is { } building) building.Transform.SetParent(_repositoryBuilding, keepWorld: false);
    }

    public void TakeInBuildingStorage(int id) => MoveStorageRepository(id, _repositoryBuildingStorage);

    public void TakeInGreenHouse(int id) => MoveStorageRepository(id, _repositoryGreenHouse);

    /// <summary>Frees the building's footprint, hides it with its tile sprites and moves it under the holder.</summary>
    public void MoveStorageRepository(int id, Transform? holder)
    {
        var building = FindBuilding(id);
        if (building is null) return;
        building.RemoveTileInfo(building._TilePosition);
        building.GameObject.SetActive(false);
        building.Transform.SetParent(holder, keepWorld: false);
        building.SetActiveTileSprite(false);
    }

    /// <summary>A plot bought from the greenhouse or town shop screen, made where its record says.</summary>
    public void BuyFarmByGreenHouse(BuildingData data)
    {
        var building = CreateBuilding(GetRepository(data), data);
        if (building is not null && IsStore(data)) building.RemoveTileInfo(building._TilePosition);
    }
}
