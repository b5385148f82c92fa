namespace Pastorio.World.Units;

/// <summary>
/// Field-wide switches (on = show or start, off = hide or stop) for the field's modes and for the
/// storage, greenhouse and layout screens: whole objects, behaviour, footprints and graphics of groups
/// of units. The animals they touch are the confirmed ones (id above 0), as <see cref="GetAnimalList"/>
/// answers; the switches leave every unit in the state they set.
/// </summary>
public sealed partial class UnitManager
{
    /// <summary>
    /// The buildings on the field that may not go into the building storage of the map on show (neither
    /// kept nor in the inventory), then the animals: their whole objects.
    /// </summary>
    public void SetActiveUnitImpossibleStorage(bool on)
    {
        var mapType = CharInfo.Instance.GetVisitMapType();
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            var building = _unitBuildingList[i];
            if (IsInven(building) || IsEnableStorage(building._ProductNo, mapType) || IsStore(building)) continue;
            building.GameObject.SetActive(on);
        }
        SetActiveAnimalObjects(on);
    }

    /// <summary>Every building neither kept nor in the inventory, and every animal: their whole objects.</summary>
    public void SetActiveExceptFarm(bool on)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            var building = _unitBuildingList[i];
            if (IsStore(building) || IsInven(building)) continue;
            building.GameObject.SetActive(on);
        }
        SetActiveAnimalObjects(on);
    }

    /// <summary>The buildings kept in the building storage: their whole objects.</summary>
    public void SetActiveUnitInBuildingStorage(bool on)
    {
        var stored = GetUnitListInBuildingStorage();
        for (var i = 0; i < stored.Count; i++) stored[i].GameObject.SetActive(on);
    }

    /// <summary>The building of each field the farm state keeps in the greenhouse: its whole object.</summary>
    public void SetActiveUnitInGreenHouse(bool on)
    {
        var farms = GameInfo.Instance?._Farm.GetGreenHouseList();
        if (farms is null) return;
        for (var i = 0; i < farms.Count; i++) FindBuilding(farms[i].BuildingID)?.GameObject.SetActive(on);
    }

    /// <summary>Starts or stops every animal's behaviour.</summary>
    public void SetActiveAI(bool on)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            var animal = _unitAnimalList[i];
            if (animal._ProductID <= 0) continue;
            if (on) animal.PlayAI();
            else animal.StopAI();
        }
    }

    /// <summary>The footprints of every animal and of every building on the field other than the turtle head.</summary>
    public void SetActiveTileSprite(bool on)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._ProductID > 0) _unitAnimalList[i].SetActiveTileSprite(on);
        }
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (IsOnField(_unitBuildingList[i])) _unitBuildingList[i].SetActiveTileSprite(on);
        }
    }

    /// <summary>The graphics of every animal and of every building on the field other than the turtle head.</summary>
    public void SetActiveGraphic(bool on)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._ProductID > 0) _unitAnimalList[i].SetActiveGraphic(on);
        }
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (IsOnField(_unitBuildingList[i])) _unitBuildingList[i].SetActiveGraphic(on);
        }
    }

    /// <summary>The graphics of the invisible fences: shown while the field is edited, hidden in normal play.</summary>
    public void SetActiveInvisibleGraphic(bool on)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (IsInvisible(_unitBuildingList[i]._ProductNo)) _unitBuildingList[i].SetActiveGraphic(on);
        }
    }

    /// <summary>Whether the building-storage table lets that building be kept on that map.</summary>
    public static bool IsEnableStorage(int productNo, eMapType mapType) =>
        DBTableData.GetTable<DataTable.BuildingStorageAvailableListData>().IsEnableStorage(productNo, (int)mapType);

    /// <summary>Rebuilds the HUD of every animal, then of every building.</summary>
    public void ChangeAllHud()
    {
        ChangeAllAnimalHud(-1);
        ChangeAllBuildingHud(-1);
    }

    /// <summary>Re-evaluates the HUD of every animal except the one with that id (-1: none left out).</summary>
    public void ChangeAllAnimalHud(int exceptID)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            var animal = _unitAnimalList[i];
            if (animal._ProductID > 0 && animal._ProductID != exceptID) animal.ChangeHud();
        }
    }

    private void SetActiveAnimalObjects(bool on)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._ProductID > 0) _unitAnimalList[i].GameObject.SetActive(on);
        }
    }

    /// <summary>Neither kept, nor in the inventory, nor the turtle head.</summary>
    private bool IsOnField(UnitBuilding building) => !IsStore(building) && !IsHide(building._ProductNo) && !IsInven(building);
}
