/*
 * Offers the storage places for one animal and hands the chosen one back to the opener through the
 * button actions in its data. SetupData keeps that data and looks up the building rows, so it has
 * to run before SetUIProperty, which draws from both. The parameterless CheckEnable methods read
 * the player's current state and pass plain values to static overloads that hold the rules.
 * Drawing and tapping share these tests, but a tap runs them afresh and sends the result to
 * Choose, which acts or alerts and then closes.
 */
namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// Where an animal is to be stored: the animal storage building, the town rest room or the flamingo
/// storage. Each choice shows its fill and a "cannot use" mark computed when the popup opens; a tap tests
/// the storage again and either runs the action the opener bound to it or explains why with an alert,
/// then the popup closes. The popup sends nothing itself.
/// </summary>
public class UIPopupSelectStorage : UIBaseScale
{
    // Alerts (category Popup).
    public const int AlertNeedBuilding = 99;
    /// <summary>
    /// The storages share the single state Not_Enough_Slot, so each tap handler passes its own full
    /// alert to Choose, and GetAlert returns that one for a full storage.
    /// </summary>
    public const int AlertStorageFull = TextPopup.NotEnoughSlot;
    public const int AlertRestRoomFull = 102;
    public const int AlertFlamingoFull = 192;
    public const int AlertSameAnimal = 100;
    public const int AlertRejectAnimal = 101;
    public const int AlertNotJoinTown = 98;
    public const int AlertProduceFirst = 104;

    public UIPopupSelectStorage_Contents? _contents;
    public UIPopupSelectStorageData? _data;
    /// <summary>
    /// The building rows supply only the picture and the name in the missing-building alert;
    /// whether a choice is allowed depends on HasBuilding, not on these. Either is null when no row
    /// fits.
    /// </summary>
    public DataForm.BuildingShop? _storage;
    public DataForm.BuildingShop? _restroom;

    /// <summary>The result of a storage test.</summary>
    public enum eStorageType
    {
        Enable = 0,
        Need_Building = 1,
        Not_Enough_Slot = 2,
        Already_Storage_Same_Animal = 3,
        Reject_Storage_Animal = 4,
        Not_Join_Town = 5,
        Produce_RestRoom_First = 6,
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSelectStorageData>(baseData);
        _storage = GetDefaultData(eUnitFunctionType.storage_animal);
        _restroom = GetDefaultData(eUnitFunctionType.rest_room_town);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        // Without the opener's data there is no animal to test, so the choices are left undrawn.
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        Storage storage = CharInfo.Instance._Storage;
        int stored = CharInfo.Instance._Status.AnimalStorageCount;
        SetChoice(_contents._storage, _storage, stored, storage.MaxAnimalStorage, CheckEnableUseStorage());
        int resting = GameInfo.Instance?._RestRoom.GetStorageList().Count ?? 0;
        SetChoice(_contents._restroom, _restroom, resting, storage.MaxTownRestRoomStorage, CheckEnableUseRestRoom());
        int held = GameInfo.Instance?._Flamingo.GetStorageList().Count ?? 0;
        // The flamingo storage has no building row: null here leaves its picture as it is.
        SetChoice(_contents._flamingo, null, held, storage.MaxFlamingoStorage, CheckEnableUseFlamingoStorage());
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._storage._button?.OnClick.Set(OnClickStorage);
        _contents._restroom._button?.OnClick.Set(OnClickRestRoom);
        _contents._flamingo._button?.OnClick.Set(OnClickFlamingo);
        _contents._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>
    /// Writes the fill as count/capacity, for example 3/10, and shows the mark for any state but
    /// Enable. The mark is a snapshot from drawing time and does not block the tap.
    /// </summary>
    private void SetChoice(UIPopupSelectStorage_Contents.StorageInfo info, DataForm.BuildingShop? building, int count, int capacity, eStorageType state)
    {
        if (info._slot is not null) info._slot.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", count, capacity);
        if (building is not null) DrawObject(info._image, building.BuildingNo, 1f, 1, true);
        SetActive(info._cantUse, state != eStorageType.Enable);
    }

    /// <summary>The storage's building row: the first of the function usable on the map on show, else the first usable on the farm.</summary>
    public static DataForm.BuildingShop? GetDefaultData(eUnitFunctionType type)
    {
        DataTable.BuildingShop table = DBTableData.GetTable<DataTable.BuildingShop>();
        List<DataForm.BuildingShop> rows = table.GetDataByFunction((int)type);
        // Row order decides: the first row allowed on the current map wins, even if a later one
        // would also fit.
        foreach (DataForm.BuildingShop row in rows)
            if (table.IsEnableMapType(row.BuildingNo)) return row;
        // Find gives null when no row has Use_Field 1, and callers must accept that.
        return rows.Find(row => row.Use_Field == 1);
    }

    // The three tests over the player's state, and the rules they apply.

    public eStorageType CheckEnableUseStorage() => CheckEnableUseStorage(
        HasBuilding(eUnitFunctionType.storage_animal),
        CharInfo.Instance._Status.AnimalStorageCount,
        CharInfo.Instance._Storage.MaxAnimalStorage);

    /// <summary>
    /// A missing building is reported before a lack of room. With capacity 20, 19 stored gives
    /// Enable and 20 gives Not_Enough_Slot.
    /// </summary>
    public static eStorageType CheckEnableUseStorage(bool hasBuilding, int stored, int capacity)
    {
        if (!hasBuilding) return eStorageType.Need_Building;
        return stored < capacity ? eStorageType.Enable : eStorageType.Not_Enough_Slot;
    }

    /// <summary>
    /// Gathers the inputs of the rule below. Missing managers or records fall back to refusing
    /// values: no GameInfo counts as not joined, an unknown animal as not accepted, and no rest
    /// room info as 0 seconds left.
    /// </summary>
    public eStorageType CheckEnableUseRestRoom()
    {
        int animalNo = _data?._productNo ?? 0;
        RestRoom? restRoom = GameInfo.Instance?._RestRoom;
        return CheckEnableUseRestRoom(
            HasBuilding(eUnitFunctionType.rest_room_town),
            GameInfo.Instance?._Town.IsJoin() ?? false,
            restRoom?.IsStorage(animalNo) ?? false,
            (DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo)?.TownRestRoomAnimal ?? 0) != 0,
            restRoom?.GetInfo()?.RemainProduceSecond ?? 0,
            restRoom?.GetStorageList().Count ?? 0,
            CharInfo.Instance._Storage.MaxTownRestRoomStorage);
    }

    /// <summary>
    /// The order of the tests picks the alert when several reasons hold, since the first failure is
    /// returned. An animal whose kind is already resting in a full rest room gives
    /// Already_Storage_Same_Animal, not Not_Enough_Slot.
    /// </summary>
    public static eStorageType CheckEnableUseRestRoom(bool hasBuilding, bool joinedTown, bool sameKindResting, bool kindAccepted, int remainProduceSecond, int resting, int capacity)
    {
        if (!hasBuilding) return eStorageType.Need_Building;
        if (!joinedTown) return eStorageType.Not_Join_Town;
        if (sameKindResting) return eStorageType.Already_Storage_Same_Animal;
        if (!kindAccepted) return eStorageType.Reject_Storage_Animal;
        // Some production time must remain: 0 seconds refuses even when slots are free, 1 second
        // passes on to the slot test.
        if (remainProduceSecond <= 0) return eStorageType.Produce_RestRoom_First;
        return resting < capacity ? eStorageType.Enable : eStorageType.Not_Enough_Slot;
    }

    public eStorageType CheckEnableUseFlamingoStorage()
    {
        Flamingo? flamingo = GameInfo.Instance?._Flamingo;
        return CheckEnableUseFlamingoStorage(
            flamingo?.IsExistStorageAnimal(_data?._productNo ?? 0) ?? false,
            flamingo?.GetStorageList().Count ?? 0,
            CharInfo.Instance._Storage.MaxFlamingoStorage);
    }

    /// <summary>One entry per kind with an amount: a kind already held always fits.</summary>
    public static eStorageType CheckEnableUseFlamingoStorage(bool kindHeld, int entries, int capacity)
    {
        // This must precede the slot test: at 5 of 5 entries a held kind is still accepted, while
        // a new kind gets Not_Enough_Slot.
        if (kindHeld) return eStorageType.Enable;
        return entries < capacity ? eStorageType.Enable : eStorageType.Not_Enough_Slot;
    }

    /// <summary>
    /// Without a unit manager the building counts as missing, so the result is a refusal rather
    /// than an exception.
    /// </summary>
    private static bool HasBuilding(eUnitFunctionType type) => !UnitManager.IsNull && UnitManager.Instance.FindBuilding(type) is not null;

    // Taps.

    public void OnClickStorage() => Choose(CheckEnableUseStorage(), _data?._storage, AlertStorageFull, _storage);

    public void OnClickRestRoom() => Choose(CheckEnableUseRestRoom(), _data?._restroom, AlertRestRoomFull, _restroom);

    public void OnClickFlamingo() => Choose(CheckEnableUseFlamingoStorage(), _data?._flamingo, AlertFlamingoFull, null);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>
    /// Common end of the three taps. The state comes from a test made at the tap, so a storage that
    /// filled up after drawing is still refused. The popup closes after a refusal too, so the
    /// player must reopen it to choose again.
    /// </summary>
    private void Choose(eStorageType state, UIPopupButton? button, int fullAlert, DataForm.BuildingShop? building)
    {
        if (state == eStorageType.Enable)
        {
            // The opener's action runs before this popup closes, so anything it opens or closes
            // happens first. With no action bound, the tap only closes the popup.
            if (button?._action is { } action && _data is not null) action(_data);
        }
        else
        {
            ShowAlert(state, fullAlert, building);
        }
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>The alert that explains a refusal; the missing building's alert names the building.</summary>
    public static void ShowAlert(eStorageType state, int fullAlert, DataForm.BuildingShop? building)
    {
        int alert = GetAlert(state, fullAlert);
        // 0 means there is nothing to explain: GetAlert returns it for Enable and for any value it
        // does not list.
        if (alert == 0) return;
        // Only the missing-building alert takes a name; without a row it gets an empty string and
        // still opens.
        string value = state == eStorageType.Need_Building && building is not null ? TextData.GetProductName(building.BuildingNo) : string.Empty;
        Utils.OpenAlertPopup(alert, value, null);
    }

    public static int GetAlert(eStorageType state, int fullAlert) => state switch
    {
        eStorageType.Need_Building => AlertNeedBuilding,
        eStorageType.Not_Enough_Slot => fullAlert,
        eStorageType.Already_Storage_Same_Animal => AlertSameAnimal,
        eStorageType.Reject_Storage_Animal => AlertRejectAnimal,
        eStorageType.Not_Join_Town => AlertNotJoinTown,
        eStorageType.Produce_RestRoom_First => AlertProduceFirst,
        _ => 0,
    };
}
