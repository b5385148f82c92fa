namespace Pastorio.Net.Batching;

/// <summary>
/// The unit manager of the map on show as the request batching and the player state use it. The world
/// installs its manager in <see cref="Current"/> while a field is on show; with none installed there is
/// no unit to find and HUD refreshes do nothing.
/// </summary>
public interface IUnitManager
{
    /// <summary>The manager of the field on show, or none.</summary>
    static IUnitManager? Current { get; set; }

    /// <summary>The buildings of the map on show, in creation order.</summary>
    IReadOnlyList<IUnitBuilding> _unitBuildingList { get; }

    /// <summary>The animals of the map with a server id above 0, in the manager's order.</summary>
    IReadOnlyList<IUnitAnimal> GetAnimalList();

    IUnitAnimal? FindAnimal(int productID);

    IUnitBuilding? FindBuilding(int productID);

    /// <summary>The first building of that function kind (an <see cref="UnitFunctionNo"/> number), in list order.</summary>
    IUnitBuilding? FindBuildingByFunction(int functionType);

    /// <summary>How many buildings of that product stand on the map.</summary>
    int GetBuildingAmountByField(int productNo);

    /// <summary>Removes the building from the lists, hides it and moves it under the holder of removed units.</summary>
    void DestroyBuilding(int productID);

    void TakeInBuildingStorage(int productID);

    void TakeInGreenHouse(int productID);

    /// <summary>Rebuilds the HUD of the building with that id (<see cref="eChangeHudType.id"/>) or of the first building of the kind's function.</summary>
    void ChangeHud(eChangeHudType type, int id);

    /// <summary>Rebuilds the HUD of every animal but the one with that id (-1: every animal).</summary>
    void ChangeAllAnimalHud(int exceptID);

    /// <summary>Plays a pooled effect of that kind on the unit (the harvest effect of a field is 6).</summary>
    void PlayEffect(IUnit unit, int effectType);
}
