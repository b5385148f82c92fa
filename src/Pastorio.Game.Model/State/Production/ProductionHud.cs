namespace Pastorio.State.Production;

/// <summary>The unit-manager and screen calls the production holders make when a timer runs out.</summary>
public static class ProductionHud
{
    /// <summary>Asks the unit manager of the field on show to rebuild a HUD; nothing without a field.</summary>
    public static void Change(eChangeHudType type, int id) => IUnitManager.Current?.ChangeHud(type, id);

    /// <summary>The building with that id is on the map and has that function kind.</summary>
    public static bool IsFunction(int buildingID, int functionType) =>
        IUnitManager.Current?.FindBuilding(buildingID) is { } building && building.GetFunctionType() == functionType;

    /// <summary>The open greenhouse screen, when it is open and knows the greenhouse calls.</summary>
    public static IGreenHouseScreen? GreenHouse() =>
        IStateScreens.Current.GetOpenScreen<IGreenHouseScreen>(eUIType.GreenHouse);

    public static void RegisterTimer(ITimer timer) => TimerRegistry.Current.AddTimer(timer);
}
