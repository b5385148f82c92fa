using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The overlay over the building selected in the layout or storing mode: sell, store (into the inventory, or
/// into the production-building storage where the map allows it), store every building of the kind, rotate,
/// and confirm, which follows whether the building stands where it may stand. The buttons are set once, by
/// the building's function kind, when the overlay opens.
/// </summary>
public class UIRedesignFunction : UIBase, IRedesignConfirm
{

    public const int SellText = 4;
    public const int StorageAllText = 19;

    public Button? _sell;
    public Button? _storageAll;
    public Button? _storageNormal;
    public Button? _storageBuilding;
    public Button? _rotate;
    public Button? _confirm;
    public Button? _exit;
    public List<Label> _nonExcuteLabel = [];
    public UnitBuilding? _unit;
    public UIPopupProductInfoData? _data;
    public UIFollowTarget? _followTarget;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        _unit = _data is null || UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        SetFollow();
        SetButton();
    }

    public override void SetupTouchEvent()
    {
        _sell?.OnClick.Set(OnClickSell);
        _storageNormal?.OnClick.Set(OnClickStorage);
        _storageBuilding?.OnClick.Set(OnClickStorage);
        _storageAll?.OnClick.Set(OnClickStorageAll);
        _rotate?.OnClick.Set(OnClickRotate);
        _confirm?.OnClick.Set(OnClickExit);
        _exit?.OnClick.Set(OnClickExit);
    }

    public void SetFollow()
    {
        _followTarget = GameObject.GetComponent<UIFollowTarget>() ?? GameObject.AddComponent<UIFollowTarget>();
        if (_unit is null || CameraManager.IsNull) return;
        CameraManager cameras = CameraManager.Instance;
        _followTarget.Setup(_unit.GetSocketTransform(), cameras.FindCamera(eCameraType.Main), cameras.FindCamera(eCameraType.UI_Main), Vector3.Zero, true);
        _followTarget.Follow();
    }

    /// <summary>The buttons by the building's function kind; what no rule names keeps the template's state.</summary>
    public void SetButton()
    {
        if (_unit is null) return;
        eUnitFunctionType function = _unit.GetFunctionType();
        if (IsFarm(function))
        {
            Enable(_sell, false);
            Enable(_storageNormal, IsEnableTakeInGreenHouse(_unit._ProductID));
            Enable(_storageAll, false);
        }
        else if (IsEnableUseStorage(_unit._ProductNo))
        {
            Enable(_sell, true);
            Show(_storageNormal, false);
            Show(_storageBuilding, true);
            Enable(_storageBuilding, IsEnableTakeInStorage());
            Enable(_storageAll, false);
        }
        else if (IsFunctional(function) || IsFarmAnimalStorage(function))
        {
            Enable(_sell, false);
            Enable(_storageNormal, false);
            Enable(_storageAll, false);
        }
        else if (IsNormal(function))
        {
            Enable(_storageNormal, false);
            Enable(_storageAll, false);
        }
    }

    private static void Enable(Button? button, bool on)
    {
        if (button is not null) button.IsEnabled = on;
    }

    private static void Show(Button? button, bool on)
    {
        if (button is not null) SetActive(button.GameObject, on);
    }

    public static bool IsFarm(eUnitFunctionType function) => function is eUnitFunctionType.farm or eUnitFunctionType.farm_town;

    public static bool IsNormal(eUnitFunctionType function) => (int)function is >= 1 and <= 100;

    public static bool IsFunctional(eUnitFunctionType function) => function is eUnitFunctionType.animal_shop or eUnitFunctionType.home
        or eUnitFunctionType.zoo_station or eUnitFunctionType.green_house or eUnitFunctionType.produce_building_storage
        or eUnitFunctionType.adventure_house or eUnitFunctionType.wall or eUnitFunctionType.magic_tree or eUnitFunctionType.dream_tree
        or eUnitFunctionType.rest_room_town;

    /// <summary>The animal storage on the farm map, which stays where it is.</summary>
    public static bool IsFarmAnimalStorage(eUnitFunctionType function) =>
        function == eUnitFunctionType.storage_animal && CharInfo.Instance.GetVisitMapType() == eMapType.Farm;

    /// <summary>True when the building may go into the production-building storage on the map on show.</summary>
    public static bool IsEnableUseStorage(int productNo) => UnitManager.IsEnableStorage(productNo, CharInfo.Instance.GetVisitMapType());

    /// <summary>A field may go into the greenhouse only while nothing grows on it.</summary>
    public static bool IsEnableTakeInGreenHouse(int buildingID) => SingletonMono<GameInfo>.Instance?._Farm.IsEmptySeed(buildingID) ?? false;

    /// <summary>True when a production-building storage stands on the map and has room.</summary>
    public static bool IsEnableTakeInStorage()
    {
        if (UnitManager.IsNull || UnitManager.Instance.FindBuilding(eUnitFunctionType.produce_building_storage) is null) return false;
        return UnitManager.Instance.GetUnitListInBuildingStorage().Count < CharInfo.Instance._Storage.MaxProduceBuildingStorage;
    }

    /// <summary>Asks, with the gold the building's level sells for, before selling it.</summary>
    public void OnClickSell()
    {
        if (_unit is null) return;
        int gold = _unit.GetBuildingDetailData()?.SellGold ?? 0;
        OpenQuestion(SellText, Utils.SafeFormat(GetText(eTextCategory.Popup, SellText, 1), TextData.GetProductName(_unit._ProductNo), Utils.SetCommaString(gold)), OnSellOk);
    }

    public void OnSellOk(UIBaseData data)
    {
        _unit?.Sell();
        OnClickExit();
    }

    public void OnClickStorage()
    {
        if (_unit is not null && !UnitManager.IsNull) UnitManager.Instance.StorageBuilding(_unit._ProductID);
        OnClickExit();
    }

    public void OnClickStorageAll()
    {
        if (_unit is null) return;
        OpenQuestion(StorageAllText, Utils.SafeFormat(GetText(eTextCategory.Popup, StorageAllText, 1), TextData.GetProductName(_unit._ProductNo)), OnStorageAll);
    }

    public void OnStorageAll(UIBaseData data)
    {
        if (_unit is not null && !UnitManager.IsNull) UnitManager.Instance.StorageAllBuilding(_unit._ProductNo);
        OnClickExit();
    }

    private void OpenQuestion(int key, string message, Action<UIBaseData> onYes) =>
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, key, 0),
            _message = message,
            _productNo = _unit?._ProductNo ?? 0,
            _productID = _unit?._ProductID ?? 0,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 2), _action = onYes, _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true },
        });

    public void OnClickRotate()
    {
        if (_unit is not null) _unit.SetFlip(!_unit._BuildingInfo._Flip);
    }

    /// <summary>Stops following, clears the building's selection mark and closes.</summary>
    public void OnClickExit()
    {
        _followTarget?.RemoveTarget();
        _unit?.SetRestoreType(eRestoreType.normal);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void SetConfirm(bool on) => Enable(_confirm, on);
}
