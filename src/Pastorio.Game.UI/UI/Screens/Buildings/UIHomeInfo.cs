namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The home of a map: its name and level and picture, whether this map is the player's main map (the map
/// the game opens on), the map size now and after the next level, the upgrade (the home's own offer) and
/// the choice of this map as the main map, asked first and kept by the server.
/// </summary>
public class UIHomeInfo : UIBaseScale
{
    /// <summary>The captions' text key (Info): the tag, the size now, the size next, set main map, upgrade.</summary>
    public const int Captions = 1601;

    public UIHomeInfo_Contents _contents = null!;
    public UnitBuilding? _unit;
    public UIPopupProductInfoData? _data;

    private UnitBuilding? Unit => _unit is { } unit && unit.IsAlive() ? unit : null;

    private static eMapType CurrentMap => CharInfo.Instance.GetVisitMapType();

    /// <summary>Whether the map on show is the player's main map.</summary>
    public static bool IsMainMap() => (int)CurrentMap == CharInfo.Instance._Status.MainMapNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        _unit = _data is null || UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetHouseInfo();
        SetMapSize();
        SetMainMapButton();
        SetUpgradeButton();
    }

    public override void SetupTouchEvent()
    {
        _contents._upgrade._button?.OnClick.Set(OnClickUpgrade);
        _contents._setMainMap._button?.OnClick.Set(OnClickSetMainMap);
        _contents._close._button?.OnClick.Set(OnClickClose);
    }

    public void SetHouseInfo()
    {
        SetActive(_contents._mainMapTag, IsMainMap());
        int productNo = _data?._productNo ?? 0;
        int level = Unit?._Level ?? 1;
        DrawObject(_contents._image, productNo, 1f, level, true);
        if (_contents._name is { } name) name.Text = Utils.SafeFormat("{0} Lv.{1}", TextData.GetProductName(productNo), level);
    }

    /// <summary>The size of the home's level (its detail row's passive value) and that size plus one.</summary>
    public void SetMapSize()
    {
        int size = Unit is { } unit ? DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(unit._ProductNo, unit._Level)?.PassiveValue ?? 0 : 0;
        if (_contents._current is { } current) current.Text = size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_contents._next is { } next) next.Text = (size + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetMainMapButton() => SetButtonEnable(_contents._setMainMap, !IsMainMap());

    /// <summary>Upgrade while the home has a row for the next level.</summary>
    public void SetUpgradeButton() =>
        SetButtonEnable(_contents._upgrade, Unit is { } unit && DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(unit._ProductNo, unit._Level + 1) is not null);

    public void OnClickUpgrade()
    {
        Unit?.Upgrade();
        OnClickClose();
    }

    public void OnClickSetMainMap() => IPopupScreens.Current.OpenQuestion(
        GetText(eTextCategory.Popup, TextPopup.CheckSetMainMap, 0),
        GetText(eTextCategory.Popup, TextPopup.CheckSetMainMap, 1),
        GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
        OnSetMainMap,
        GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
        null);

    /// <summary>Sends the map on show as the main map, with the chosen language's name; no push change, no favourite.</summary>
    public void OnSetMainMap()
    {
        string language = SingletonMono<DeviceInfo>.IsNull ? eLanguageType.en.ToString() : DeviceInfo.Instance?._Option.GetLanguage().ToString() ?? eLanguageType.en.ToString();
        HttpManager.Instance?.Request(new Request_SetGameOption { MainMapNo = (int)CurrentMap, Lang = language, PushOn = 0, FavoriteUserNo = 0 }, OnCompleteSetMainMap);
    }

    public void OnCompleteSetMainMap(Response_SetGameOption? reply)
    {
        if (reply?.Option is not { } option) return;
        CharInfo.Instance._Status.MainMapNo = option.MainMapNo;
        SetHouseInfo();
        SetMainMapButton();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
