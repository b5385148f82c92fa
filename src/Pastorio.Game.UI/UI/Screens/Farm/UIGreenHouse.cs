using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The greenhouse: its crop plots in a grid of five a row, and the actions on all of them at once (buy a
/// plot, seeds for every empty plot, harvest, instant growth, cancel) and the touch-planting seed. While it
/// is shown the plots' units are active, so their per-second routines run and their HUDs hang under the cells.
/// </summary>
public partial class UIGreenHouse : UIBase, ITimer, IGreenHouseScreen
{
    public const int CellsPerRow = 5;
    public const int GoldPlot = 22003, CashPlot = 22005, TownPlot = 22020;

    public UIGreenHouse_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<FarmData> _list = [];

    public Vector3 _currentTouch { get; set; }

    private static Pastorio.State.Production.Farm? FarmModel => GameInfo.Instance?._Farm;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _currentTouch = Vector3.Zero;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetStorageInfo();
        SetBuyAllSeedButton();
        SetHarvestButton();
        SetInstantGrowthButton();
        InitWrapContents();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._buyFarm._button?.OnClick.Set(CheckBuyFarm);
        _contents._buyAllSeed._button?.OnClick.Set(OnClickBuyAllSeed);
        _contents._harvest._button?.OnClick.Set(OnClickAllComplete);
        _contents._cancelAll._button?.OnClick.Set(OnClickCheckAllCancel);
        _contents._instantGrowth._button?.OnClick.Set(OnClickCheckAllInstantGrowth);
        _contents._cancelTouchSeed._button?.OnClick.Set(OnClickCancelTouchSeed);
        _contents._close._button?.OnClick.Set(OnClickClose);
    }

    protected override void OnEnable() => UnitManagerOrNull?.SetActiveUnitInGreenHouse(true);

    /// <summary>
    /// Switches the greenhouse plots off, all but one being taken out onto the map: a screen closed by
    /// another screen's road goes away at the end of the frame, after the take-out showed that plot.
    /// </summary>
    protected override void OnDisable()
    {
        if (UnitManagerOrNull is not { } units) return;
        units.SetActiveUnitInGreenHouse(false);
        if (FarmModel is not { } farm) return;
        List<FarmData> plots = farm.GetGreenHouseList();
        for (int i = 0; i < plots.Count; i++)
        {
            if (units.FindBuilding(plots[i].BuildingID) is { } unit && unit._BuildingInfo._RestoreType == eRestoreType.take_out_greenHouse) unit.GameObject.SetActive(true);
        }
    }

    private static UnitManager? UnitManagerOrNull => UnitManager.IsNull ? null : UnitManager.Instance;

    /// <summary>Only the harvest and cancel buttons follow the clock; plot images change through <see cref="RefreshFarmImage"/>.</summary>
    public virtual void OnUpdate(int second) => SetHarvestButton();

    /// <summary>The greenhouse plots: town plots first, then by growth interval, then by seed number.</summary>
    public void SetItemList()
    {
        _list.Clear();
        if (FarmModel is { } farm) _list.AddRange(farm.GetGreenHouseList());
        _list.Sort(Compare);
    }

    public static int Compare(FarmData a, FarmData b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        bool townA = IsTownPlot(a), townB = IsTownPlot(b);
        if (townA != townB) return townA ? -1 : 1;
        if (a.GrowthInterval != b.GrowthInterval) return a.GrowthInterval.CompareTo(b.GrowthInterval);
        return a.SeedNo.CompareTo(b.SeedNo);
    }

    /// <summary>A plot whose unit is a town plot.</summary>
    public static bool IsTownPlot(FarmData farm) => FarmModel?.IsTownFarm(farm.BuildingID) ?? false;

    /// <summary>The lowest row index of <paramref name="count"/> plots: rows run from it up to 0, one row when there are none.</summary>
    public static int GetMinRow(int count) => UILayoutKit.GridMinRow(count, CellsPerRow);

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, GetMinRow(_list.Count), CellsPerRow, OnUpdateItem, HideRow);
    }

    private static void HideRow(GameObject item)
    {
        if (item.GetComponent<UIWrapGreenHouseItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(null, cell, null));
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapGreenHouseItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, farm) => row.Set(farm, cell, farm is null ? null : () => OnClickFarm(farm)));
    }

    public virtual int GetItemCount() => _list.Count;

    public FarmData? GetItemByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public bool IsExistItem(int index) => GetItemByIndex(index) is not null;

    /// <summary>Rebuilds the list, takes back every cell's HUD and lays the grid out again from its start.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        RemoveGreenHouseFarmHud();
        InitWrapContents();
        RefreshWrapContents();
    }

    public void RefreshWrapContents()
    {
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>Every row object of the grid.</summary>
    public IReadOnlyList<UIWrapGreenHouseItem> Rows => _contents._items;

    public void RemoveGreenHouseFarmHud()
    {
        for (int r = 0; r < _contents._items.Count; r++) _contents._items[r].RemoveHuds();
    }

    public void RefreshFarmInfo()
    {
        for (int r = 0; r < _contents._items.Count; r++) _contents._items[r].Refresh();
        SetBuyAllSeedButton();
        SetInstantGrowthButton();
    }

    public void RefreshFarmImage(int productID)
    {
        for (int r = 0; r < _contents._items.Count; r++)
        {
            if (_contents._items[r].Shows(productID)) _contents._items[r].Refresh();
        }
    }

    public Transform? GetHudPoint(int productID)
    {
        for (int r = 0; r < _contents._items.Count; r++)
        {
            if (_contents._items[r].GetHudPoint(productID) is { } point) return point;
        }
        return null;
    }

    public Vector3 GetAllCompleteTouchPos() => _currentTouch;

    public void SetSequenceTouchSeedUI()
    {
        if (_contents._buyTouchSeed is not { } indicator) return;
        bool shown = FarmModel?.IsExistTouchSeed() ?? false;
        SetActive(indicator._go, shown);
        if (shown) DrawObject(indicator._sprite, FarmModel!.GetSequenceSeedData()?.IngredientNo ?? 0, 1f, 1, true);
    }

    /// <summary>The plots the buttons count: the non-town ones.</summary>
    private IEnumerable<FarmData> OwnPlots()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (!IsTownPlot(_list[i])) yield return _list[i];
        }
    }

    public int GetEmptyCount() => OwnPlots().Count(static f => f.SeedNo == 0);

    public int GetRipeCount() => OwnPlots().Count(static f => f.SeedNo > 0 && f.GrowthInterval <= 0);

    public List<FarmData> GetGrowingPlots() => [.. OwnPlots().Where(static f => f.SeedNo > 0 && f.GrowthInterval > 0)];

    /// <summary>"{name} ({owned}/{limit})" for the own plots (both kinds together) and for the town plot (limit 1).</summary>
    public void SetStorageInfo()
    {
        if (_contents._normalSlot is { } normal)
        {
            int owned = Owned(CashPlot) + Owned(GoldPlot);
            int limit = Limit(CashPlot) + Limit(GoldPlot);
            normal.Text = Utils.SafeFormat("{0} ({1}/{2})", TextData.GetProductName(GoldPlot), owned, limit);
        }
        if (_contents._townSlot is { } town) town.Text = Utils.SafeFormat("{0} ({1}/{2})", TextData.GetProductName(TownPlot), Owned(TownPlot), 1);
    }

    private static int Owned(int productNo) => UnitManager.IsNull ? 0 : UnitManager.Instance.GetBuildingAmountByAll(productNo);

    private static int Limit(int productNo) => DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(productNo);

    public void SetBuyAllSeedButton()
    {
        int empty = GetEmptyCount();
        if (_contents._buyAllSeed._label is { } label) label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, 42, 3), empty);
        SetButtonEnable(_contents._buyAllSeed, empty > 0);
    }

    public void SetHarvestButton()
    {
        if (GetRipeCount() > 0)
        {
            SetActive(_contents._harvestGo, true);
            SetButtonEnable(_contents._harvest, true);
            SetActive(_contents._cancel, false);
        }
        else if (GetGrowingPlots().Count > 0)
        {
            SetActive(_contents._harvestGo, false);
            SetActive(_contents._cancel, true);
        }
        else
        {
            SetActive(_contents._harvestGo, true);
            SetButtonEnable(_contents._harvest, false);
            SetActive(_contents._cancel, false);
        }
    }

    public void SetInstantGrowthButton() => SetButtonEnable(_contents._instantGrowth, GetGrowingPlots().Count > 0);
}
