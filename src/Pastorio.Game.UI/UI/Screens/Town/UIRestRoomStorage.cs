using Pastorio.Engine.UI;
using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The rest room's storage: every kind of animal that may rest there, five a row, the resting ones lit;
/// toggles (All, Storage, Empty; at least one of Storage and Empty stays on, All is on exactly when both are)
/// and a name search narrow the grid. A resting kind opens its card, whose take-out puts it back on the farm
/// beside the rest-room building and closes the screen.
/// </summary>
public class UIRestRoomStorage : UIRestRoom
{
    public const int CellsPerRow = 5;

    /// <summary>The filter toggles, in the order of the filter panel.</summary>
    public enum eFilter
    {
        All = 0,
        Storage = 1,
        Empty = 2,
    }

    public UIRestRoomStorage_Contents _contents = null!;
    public readonly List<DataForm.AnimalShop> _list = [];
    public string _searchStr = string.Empty;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetSlotInfo();
        InitTopTab();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        UIRestRoomStorage_Contents c = _contents;
        c._close._button?.OnClick.Set(OnClickClose);
        c._filterButton._button?.OnClick.Set(OnClickFilter);
        Action<Toggle>[] handlers = [OnToggleAll, OnToggleStorage, OnToggleEmpty];
        for (int i = 0; i < c._toggles.Count && i < handlers.Length; i++) c._toggles[i].Changed += handlers[i];
        if (c._input is { } input) input.Changed += _ => OnChangeSearch();
    }

    /// <summary>"{0}/{1}": the resting entries and the rest room's capacity.</summary>
    public void SetSlotInfo()
    {
        if (_contents._slot is not { } label) return;
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", State.GetStorageList().Count, CharInfo.Instance._Storage.MaxTownRestRoomStorage);
    }

    public bool IsFilterOn(eFilter filter)
    {
        int i = (int)filter;
        return i >= _contents._toggles.Count || _contents._toggles[i].Value;
    }

    /// <summary>The kinds that may rest, in table order, narrowed by the search text (ordinal, case-sensitive) and the Storage and Empty toggles.</summary>
    public void SetItemList()
    {
        _list.Clear();
        bool storage = IsFilterOn(eFilter.Storage), empty = IsFilterOn(eFilter.Empty);
        foreach (DataForm.AnimalShop kind in DBTableData.GetTable<DataTable.AnimalShop>().GetList())
        {
            if (kind.TownRestRoomAnimal != 1) continue;
            if (_searchStr.Length > 0 && !TextData.GetProductName(kind.AnimalNo).Contains(_searchStr, StringComparison.Ordinal)) continue;
            bool stored = State.IsStorage(kind.AnimalNo);
            if (stored ? !storage : !empty) continue;
            _list.Add(kind);
        }
    }

    /// <summary>Rows 0 down to −((count − 1) / 5).</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        RefreshWrapContents();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapRestRoomStorageItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, kind) => row.Set(kind, cell, kind is not null && State.IsStorage(kind.AnimalNo), OnClickItem));
    }

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapRestRoomStorageItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(null, cell, false, null));
    }

    public int GetItemCount() => _list.Count;

    /// <summary>The filter panel shown or hidden; the search field works only while it is hidden.</summary>
    public void OnClickFilter()
    {
        bool show = !(_contents._filter?.ActiveSelf ?? true);
        SetActive(_contents._filter, show);
        if (_contents._input is { } input) input.IsEnabled = !show;
    }

    /// <summary>Turning All off while both others are on is undone; otherwise both are turned on and the list refilled.</summary>
    public void OnToggleAll(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value && IsFilterOn(eFilter.Storage) && IsFilterOn(eFilter.Empty))
        {
            toggle.Refuse();
            return;
        }
        SetToggle(eFilter.Storage, true);
        SetToggle(eFilter.Empty, true);
        RefreshItemList();
    }

    public void OnToggleStorage(Toggle toggle) => SelectCookFilter(toggle);

    public void OnToggleEmpty(Toggle toggle) => SelectCookFilter(toggle);

    /// <summary>Turning off the last of Storage and Empty is undone; otherwise All follows the two and the list is refilled.</summary>
    public void SelectCookFilter(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value && IsDisableAllFilter())
        {
            toggle.Refuse();
            return;
        }
        SetToggle(eFilter.All, IsEnableAllFilter());
        RefreshItemList();
    }

    public bool IsDisableAllFilter() => !IsFilterOn(eFilter.Storage) && !IsFilterOn(eFilter.Empty);

    public bool IsEnableAllFilter() => IsFilterOn(eFilter.Storage) && IsFilterOn(eFilter.Empty);

    /// <summary>A toggle set from code, without calling its handler.</summary>
    private void SetToggle(eFilter filter, bool value)
    {
        if ((int)filter < _contents._toggles.Count) _contents._toggles[(int)filter].Set(value, notify: false);
    }

    /// <summary>The search text without its markup, then the list refilled from its start.</summary>
    public void OnChangeSearch()
    {
        _searchStr = Markup.Strip(_contents._input?.Text);
        RefreshItemList();
    }

    /// <summary>A resting kind opens its card with the take-out button; a kind not resting does nothing.</summary>
    public void OnClickItem(DataForm.AnimalShop kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!State.IsStorage(kind.AnimalNo)) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Animal, new UIPopupDescProductData
        {
            _productNo = kind.AnimalNo,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, TakeOutCaption), _enable = true, _action = OnClickTakeOut },
        });
    }

    /// <summary>The caption type of Info 5 on the card's take-out button.</summary>
    public const int TakeOutCaption = 29;

    /// <summary>A full map: Popup 9 and nothing sent. Otherwise the kind is asked for at the origin of the map on show.</summary>
    public void OnClickTakeOut(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (UnitManager.IsNull || !UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
            return;
        }
        ServerPosition pos = Utils.LocalToServerPos(Vector3.Zero);
        HttpManager.Instance?.Request(new Request_GetTownRestRoomStorage
        {
            AnimalNo = data._productNo,
            PosX = pos.X,
            PosY = pos.Y,
            MapNo = (int)CharInfo.Instance.GetVisitMapType(),
        }, OnCompleteGetRestRoomStorage);
    }

    /// <summary>The animal stands beside the rest-room building, the state is the reply's, and the screen closes.</summary>
    public void OnCompleteGetRestRoomStorage(Response_GetTownRestRoomStorage? reply)
    {
        if (reply is null) return;
        if (reply.AnimalData is { } data && !UnitManager.IsNull && UnitManager.Instance.CreateAnimal(data) is { } animal
            && UnitManager.Instance.FindBuilding(eUnitFunctionType.rest_room_town) is { } building)
            animal.MoveTowardBuilding(building._ProductID);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        if (this.IsAlive()) OnClickClose();
    }
}
