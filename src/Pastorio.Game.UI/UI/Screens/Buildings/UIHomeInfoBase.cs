using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// What every home screen shares: the home unit found by its id, the main-map tag and the home's picture
/// and "name Lv.level", the upgrade while a next level exists, and the choice of the map on show as the
/// main map (asked first, sent with the chosen language, kept by the server). Each screen names its own
/// widgets for these through <see cref="Home"/>.
/// </summary>
public abstract class UIHomeInfoBase : UIBaseScale
{
    public UnitBuilding? _unit;
    public UIPopupProductInfoData? _data;

    /// <summary>The widgets of the shared part, as the screen's holder has them.</summary>
    protected readonly record struct HomeWidgets(GameObject? MainMapTag, UISprite? Image, Label? Name, UIContentsBase.Button? Upgrade, UIContentsBase.Button? SetMainMap, UIContentsBase.Button? Close);

    protected abstract HomeWidgets Home { get; }

    /// <summary>The shared part's widgets of a home popup's holder.</summary>
    protected static HomeWidgets Widgets(UIHomeContents c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return new(c._mainMapTag, c._image, c._name, c._upgrade, c._setMainMap, c._close);
    }

    /// <summary>Whether the upgrade leaves the screen open (the popups close; the piggy bank stays).</summary>
    protected virtual bool StayOpenOnUpgrade => false;

    protected UnitBuilding? Unit => _unit is { } unit && unit.IsAlive() ? unit : null;

    protected static eMapType CurrentMap => CharInfo.Instance.GetVisitMapType();

    /// <summary>Whether the map on show is the player's main map.</summary>
    public static bool IsMainMap() => (int)CurrentMap == CharInfo.Instance._Status.MainMapNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        _unit = _data is null || UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
    }

    public override void SetupTouchEvent()
    {
        HomeWidgets home = Home;
        home.Upgrade?._button?.OnClick.Set(OnClickUpgrade);
        home.SetMainMap?._button?.OnClick.Set(OnClickSetMainMap);
        home.Close?._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>The home's detail row of its level plus <paramref name="levels"/>; none without the unit or the row.</summary>
    protected DataForm.BuildingDetailData? GetDetail(int levels = 0) =>
        Unit is { } unit ? DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(unit._ProductNo, unit._Level + levels) : null;

    /// <summary>The home's level; 1 while the unit is not on the map.</summary>
    protected int Level => Unit?._Level ?? 1;

    public void SetHouseInfo()
    {
        HomeWidgets home = Home;
        SetActive(home.MainMapTag, IsMainMap());
        int productNo = _data?._productNo ?? 0;
        DrawObject(home.Image, productNo, 1f, Level, true);
        if (home.Name is { } name) name.Text = Utils.SafeFormat("{0} Lv.{1}", TextData.GetProductName(productNo), Level);
    }

    /// <summary>The size of the home's level (its detail row's passive value) now and that size plus one, into the two labels.</summary>
    protected void SetMapSize(Label? current, Label? next)
    {
        int size = GetDetail()?.PassiveValue ?? 0;
        if (current is not null) current.Text = size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (next is not null) next.Text = (size + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetMainMapButton() => SetButtonEnable(Home.SetMainMap, !IsMainMap());

    /// <summary>Upgrade while the home has a row for the next level.</summary>
    public void SetUpgradeButton() => SetButtonEnable(Home.Upgrade, GetDetail(1) is not null);

    public void OnClickUpgrade()
    {
        Unit?.Upgrade();
        if (!StayOpenOnUpgrade) OnClickClose();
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

    public virtual void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
