namespace Pastorio.State;

/// <summary>
/// Decides which local notifications exist, with which id, text and delay, and schedules them in one
/// sweep when the player leaves the field. The player's per-animal and per-building choices and the
/// television switch live in the local save; the notifications go through the push module.
/// </summary>
public sealed class LocalPush
{
    public const int AnimalBase = 1000000, BuildingBase = 2000000;
    public const int FarmPush = 10001, ShipPush = 10002, ZooTicketPush = 10003, SquirrelPush = 10004, TurtlePush = 10005;
    public const int BellTvPush = 10010, ComeBackPush = 10011;
    public const long ComeBackSeconds = 604800;

    /// <summary>Delays of this many seconds or fewer register nothing.</summary>
    public const long MinimumSeconds = 10;

    /// <summary>
    /// The sweep, when the player allows game notifications. Only the field showing the player's own farm
    /// schedules the saved units and the map's notification: anywhere else (a friend's farm, the title)
    /// the player's units are not on show, so their saved entries and the notifications of earlier sweeps
    /// stay as they are and only the come-back reminder and the television are scheduled.
    /// </summary>
    public void SetLocalPush()
    {
        if (!IsEnableLocalPush() || SingletonMono<GameInfo>.IsNull || GameInfo.Instance is not { } game) return;
        var save = game._UserData;
        var ownField = LiveUnitManager() is { } units && CharInfo.Instance.IsMyFarm() ? units : null;
        if (ownField is not null) SetUnitPush(save, ownField);
        RegistLocalPush(ComeBackPush, Text(ComeBackPush), ComeBackSeconds);
        if (save.IsEnablePushBellTV() && game._ADProgram.GetInfo() is { Switch: not 0 } tv) RegistLocalPush(BellTvPush, Text(BellTvPush), tv.Delay);
        if (ownField is not null) SetMapPush(game, ownField, CharInfo.Instance.GetVisitMapType());
    }

    public static bool IsEnableLocalPush() => DeviceInfo.Instance?._Option.IsPushGame() ?? false;

    /// <summary>Cancels the id, then registers it when the delay is above <see cref="MinimumSeconds"/>.</summary>
    public void RegistLocalPush(int id, string message, long seconds)
    {
        ClearLocalPush(id);
        if (seconds <= MinimumSeconds) return;
        Push.RegisterLocalPush(id, TextData.GetText(eTextCategory.Info, TextInfo.LocalPush, 0), message, seconds);
    }

    public void ClearLocalPush(int id) => Push.UnRegisterLocalPush(id);

    public void ClearAllLocalPush() => Push.UnRegisterAllLocalPush();

    public static int GetPushID(int baseID, int index) => baseID + index;

    /// <summary>On saves the animal (once); off cancels its notification and forgets it.</summary>
    public void RegistFeedingAnimal(bool regist, int unitID)
    {
        if (Save() is not { } save) return;
        if (regist)
        {
            save.AddPushAnimal(unitID);
            return;
        }
        if (save.GetPushAnimalInfo(unitID) is { } entry) ClearLocalPush(GetPushID(AnimalBase, entry._index));
        save.RemovePushAnimal(unitID);
    }

    /// <summary>On saves the building (once); off cancels its notification and forgets it.</summary>
    public void RegistProduceBuilding(bool regist, int unitID)
    {
        if (Save() is not { } save) return;
        if (regist)
        {
            save.AddPushBuilding(unitID);
            return;
        }
        if (save.GetPushBuildingInfo(unitID) is { } entry) ClearLocalPush(GetPushID(BuildingBase, entry._index));
        save.RemovePushBuilding(unitID);
    }

    /// <summary>On turns the television notification on; off cancels it and turns it off.</summary>
    public void RegistBellTV(bool regist)
    {
        if (Save() is not { } save) return;
        if (!regist) ClearLocalPush(BellTvPush);
        save.SetPushBellTV(regist ? 1 : 0);
    }

    /// <summary>Cancels every local notification and forgets the saved choices (the game-push option switched off).</summary>
    public void DisableLocalPush()
    {
        ClearAllLocalPush();
        if (Save() is not { } save) return;
        save.RemoveAllPushProduct();
        save.SetPushBellTV(0);
    }

    /// <summary>The saved animals and buildings of the map on show.</summary>
    private void SetUnitPush(UserSaveData save, IUnitManager units)
    {
        foreach (var entry in save.GetPushAnimalList())
            SetSavedUnitPush(entry, AnimalBase, units.FindAnimal(entry._productID) is { } animal ? (animal._ProductNo, animal.GrowthInterval) : null, save.RemovePushAnimal);
        foreach (var entry in save.GetPushBuildingList())
            SetSavedUnitPush(entry, BuildingBase, units.FindBuilding(entry._productID) is { } building ? (building._ProductNo, building.ProduceInterval) : null, save.RemovePushBuilding);
    }

    /// <summary>A saved unit on the field is scheduled with its remaining time; one gone from the field is cancelled and forgotten.</summary>
    private void SetSavedUnitPush(UserSaveData.PushProductInfo entry, int baseID, (int ProductNo, int Seconds)? unit, Action<int> forget)
    {
        var id = GetPushID(baseID, entry._index);
        if (unit is not { } found)
        {
            ClearLocalPush(id);
            forget(entry._productID);
            return;
        }
        RegistLocalPush(id, NamedText(baseID, found.ProductNo), found.Seconds);
    }

    /// <summary>
    /// The notification of the map's production building. A map without its record (no ticket box, no
    /// turtle home) has nothing to be ready, so its notification is cancelled.
    /// </summary>
    private void SetMapPush(GameInfo game, IUnitManager units, eMapType map)
    {
        switch (map)
        {
            case eMapType.Farm:
                RegistLocalPush(FarmPush, Text(FarmPush), Largest(game._Farm.GetFarmList(), static f => f.GrowthInterval));
                break;
            case eMapType.Beach:
                RegistLocalPush(ShipPush, Text(ShipPush), Largest(game._Ship.GetShipList(), static s => s.GrowthInterval));
                break;
            case eMapType.Zoo:
                var box = game._TicketBox.GetInfo();
                RegistLocalPush(ZooTicketPush, Text(ZooTicketPush), box is null ? 0 : box.MaxProduceTime - box.ProduceTime);
                break;
            case eMapType.Valley:
                RegistLocalPush(SquirrelPush, Text(SquirrelPush), Largest(game._SquirrelHouse.GetSquirrelHouseList(), static s => s.ProduceInterval));
                break;
            case eMapType.Turtle:
                var home = units.FindBuildingByFunction(UnitFunctionNo.home);
                RegistLocalPush(TurtlePush, Text(TurtlePush), home?.ProduceInterval ?? 0);
                break;
        }
    }

    private static long Largest<T>(List<T> list, Func<T, int> seconds)
    {
        long largest = 0;
        for (var i = 0; i < list.Count; i++) largest = Math.Max(largest, seconds(list[i]));
        return largest;
    }

    private static string Text(int type) => TextData.GetText(eTextCategory.Info, TextInfo.LocalPush, type);

    private static string NamedText(int type, int productNo) => Text(type).Replace("{0}", TextData.GetProductName(productNo), StringComparison.Ordinal);

    private static ILocalPushModule Push => ILocalPushModule.Current;

    private static UserSaveData? Save() => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._UserData;

    private static IUnitManager? LiveUnitManager() => IUnitManager.Current is { } units && (units is not EngineObject field || field.IsAlive()) ? units : null;
}
