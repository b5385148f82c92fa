namespace Pastorio.World.Units;

/// <summary>Lookups of the registry: by id, function type, product number, restore kind and request kind.</summary>
public sealed partial class UnitManager
{
    public UnitBuilding? FindBuilding(int id) => _unitBuildingPair.GetValueOrDefault(id);

    /// <summary>The first building in creation order of that function type, stored or not.</summary>
    public UnitBuilding? FindBuilding(eUnitFunctionType type)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i].GetFunctionType() == type) return _unitBuildingList[i];
        }
        return null;
    }

    /// <summary>The first building whose record's restore kind is that one.</summary>
    public UnitBuilding? FindBuilding(eRestoreType type)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i]._BuildingInfo._RestoreType == type) return _unitBuildingList[i];
        }
        return null;
    }

    public UnitBuilding? GetRestoreBuilding(eRestoreType type)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i].GetRestoreType() == type) return _unitBuildingList[i];
        }
        return null;
    }

    /// <summary>A new list of every building of that product number, wherever it is.</summary>
    public List<UnitBuilding> FindAllBuilding(int productNo)
    {
        var list = new List<UnitBuilding>();
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i]._ProductNo == productNo) list.Add(_unitBuildingList[i]);
        }
        return list;
    }

    /// <summary>The registry's own list, in creation order (not a copy).</summary>
    public List<UnitBuilding> GetBuildingList() => _unitBuildingList;

    public List<UnitBuilding> GetInvenBuildingList()
    {
        var list = new List<UnitBuilding>();
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i]._BuildingInfo._IsInven) list.Add(_unitBuildingList[i]);
        }
        return list;
    }

    /// <summary>The stored buildings: those that can produce now first, then by product number.</summary>
    public List<UnitBuilding> GetUnitListInBuildingStorage()
    {
        var list = new List<UnitBuilding>();
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i]._BuildingInfo._IsStore) list.Add(_unitBuildingList[i]);
        }
        list.Sort(static (a, b) =>
        {
            var ready = b.IsEnableProduce().CompareTo(a.IsEnableProduce());
            return ready != 0 ? ready : a._ProductNo.CompareTo(b._ProductNo);
        });
        return list;
    }

    /// <summary>How many buildings of that number there are, stored and inventory ones included.</summary>
    public int GetBuildingAmountByField(int productNo)
    {
        var n = 0;
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            if (_unitBuildingList[i]._ProductNo == productNo) n++;
        }
        return n;
    }

    /// <summary>The buildings of that number on the map plus those of it held in the inventory.</summary>
    public int GetBuildingAmountByAll(int productNo) =>
        GetBuildingAmountByField(productNo) + (State.GameInfo.Instance?._Inventory.GetInvenItemAmount(productNo) ?? 0);

    public bool IsExistBuilding(int id) => _unitBuildingPair.ContainsKey(id);

    public bool IsInvenBuilding(int id) => FindBuilding(id) is { } b && b._BuildingInfo._IsInven;

    public bool IsExistStoreBuilding(int productNo)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            var b = _unitBuildingList[i];
            if (b._ProductNo == productNo && b._BuildingInfo._IsStore) return true;
        }
        return false;
    }

    public bool IsExistFieldBuilding(int productNo)
    {
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            var b = _unitBuildingList[i];
            if (b._ProductNo == productNo && !b._BuildingInfo._IsStore) return true;
        }
        return false;
    }

    /// <summary>The first animal with that id, confirmed or not.</summary>
    public UnitAnimal? FindAnimal(int id)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._ProductID == id) return _unitAnimalList[i];
        }
        return null;
    }

    public UnitAnimal? FindAnimal(eRestoreType type)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._AnimalInfo._RestoreType == type) return _unitAnimalList[i];
        }
        return null;
    }

    public UnitAnimal? GetRestoreAnimal(eRestoreType type)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i].GetRestoreType() == type) return _unitAnimalList[i];
        }
        return null;
    }

    public bool IsExistAnimal(int id) => FindAnimal(id) is not null;

    public bool IsExistRequestAnimal(eProtocol protocol)
    {
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i].IsRequestProtocol(protocol)) return true;
        }
        return false;
    }

    /// <summary>A new list of the confirmed animals (id above 0), in creation order.</summary>
    public List<UnitAnimal> GetAnimalList()
    {
        var list = new List<UnitAnimal>();
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._ProductID > 0) list.Add(_unitAnimalList[i]);
        }
        return list;
    }

    public int GetAnimalCount()
    {
        var n = 0;
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            if (_unitAnimalList[i]._ProductID > 0) n++;
        }
        return n;
    }

    public bool IsEnableAddAnimal() => GetAnimalCount() < State.CharInfo.Instance._Map.MaxAnimal;

    /// <summary>The first building of the animal storage, else the animal shop, else the home.</summary>
    public UnitBuilding? GetRespawnBuilding() =>
        FindBuilding(eUnitFunctionType.storage_animal) ?? FindBuilding(eUnitFunctionType.animal_shop) ?? FindBuilding(eUnitFunctionType.home);

    /// <summary>The first building of that function type; <see cref="eUnitFunctionType.empty"/> finds none.</summary>
    public UnitBuilding? GetRespawnBuilding(eUnitFunctionType type) => type == eUnitFunctionType.empty ? null : FindBuilding(type);
}
