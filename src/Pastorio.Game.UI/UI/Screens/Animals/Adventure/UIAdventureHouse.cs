using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>
/// The adventure house: every adventure that can be started and every one under way, finished ones
/// first, with the free slots and animals, the buy button for the next house level and the advert that
/// shortens the running adventures. The rows show the entries of the player state's
/// <see cref="AdventureHouse"/>, which counts them down on the same one-second tick; the screen only
/// redraws their countdowns.
/// </summary>
public partial class UIAdventureHouse : UIBase, ITimer
{
    /// <summary>The alert of an adventure that cannot start now (no free slot or too few animals at home).</summary>
    public const int AlertCannotStart = 182;

    public UIAdventureHouse_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<UIWrapAdventureItem> _items = [];
    public readonly List<AdventureInfo> _list = [];

    /// <summary>The opener's record: the building's product number and id, which the screen does not read.</summary>
    public UIPopupProductInfoData? _data;

    private static AdventureHouse? House => GameInfo.Instance?._AdventureHouse;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
        SetAdventureInfo();
        SetBuySlotButton();
        SetAdChanceButton();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents?._buySlot?._button?.OnClick.Set(OnClickBuySlot);
        _contents?._reduceTime?._adCallback.Set(OnClickRefreshAD);
        _contents?._close?.OnClick.Set(OnClickClose);
    }

    public virtual void OnUpdate(int second)
    {
        foreach (UIWrapAdventureItem item in _items)
            if (item._saveInfo is not null) item.OnUpdate(second);
    }

    /// <summary>
    /// The available list, then the in-progress list, by seconds left ascending; among equal seconds a finished
    /// adventure comes before the offers (which stand at 0 too), so it shows at the top, ready to collect.
    /// </summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (House is not { } house) return;
        _list.AddRange(house.GetAvailableList());
        _list.AddRange(house.GetProcessList());
        _list.Sort(static (a, b) =>
        {
            int left = a.RemainProcessSecond.CompareTo(b.RemainProcessSecond);
            return left != 0 ? left : Utils.IsAnimal(b.AnimalNo1).CompareTo(Utils.IsAnimal(a.AnimalNo1));
        });
    }

    /// <summary>Real indices from min(0, 1 − count) to 0: one hidden row for an empty house.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowDownward(_wrapContent, _list, (item, info) => item.GetComponent<UIWrapAdventureItem>()?.Set(info, OnClickAdventure));
    }

    public virtual void RefreshItemList()
    {
        SetItemList();
        SetAdventureInfo();
        SetBuySlotButton();
        SetAdChanceButton();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapAdventureItem>()?.Set(index < _list.Count ? _list[index] : null, OnClickAdventure);
    }

    public virtual int GetItemCount() => _list.Count;

    /// <summary>Free animals against the most away at once, and free slots against the slots.</summary>
    public void SetAdventureInfo()
    {
        if (_contents is null || House?.GetInfo() is not { } info) return;
        if (_contents._animalInfo is not null)
            _contents._animalInfo.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.AdventureHouse, 0), info.MaxAdventureAnimalCount - info.AdventureAnimalCount, info.MaxAdventureAnimalCount);
        int started = _list.Count(static a => Utils.IsAnimal(a.AnimalNo1));
        if (_contents._slotInfo is not null)
            _contents._slotInfo.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.AdventureHouse, 12), info.SlotCount - started, info.SlotCount);
    }

    /// <summary>Enabled while a next house level exists.</summary>
    public void SetBuySlotButton() =>
        SetButtonEnable(_contents?._buySlot, GetNextLevel() is not null);

    /// <summary>Shown while an advert of its kind is left and an adventure is running or finished.</summary>
    public void SetAdChanceButton()
    {
        bool chance = GameInfo.Instance?._ADChance.IsEnableUseAD(ADChance.eADType.Adventure_House_Interval_Shortening) == true;
        bool started = _list.Exists(static a => Utils.IsAnimal(a.AnimalNo1));
        _contents?._reduceTime?.GameObject.SetActive(chance && started);
    }

    public static DataForm.AdventureLvTable? GetNextLevel() =>
        House?.GetInfo() is { } info ? DBTableData.GetTable<DataTable.AdventureLvTable>().GetNextLvData(info.AdventureLv) : null;

    public static bool IsRunning(AdventureInfo info) => info.RemainProcessSecond > 0 && Utils.IsAnimal(info.AnimalNo1);

    public static bool IsFinished(AdventureInfo info) => info.RemainProcessSecond <= 0 && Utils.IsAnimal(info.AnimalNo1);

    /// <summary>The adventure's team size: its slots with a grade above 0.</summary>
    public static int GetTeamSize(AdventureInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return (info.AnimalGrade1 > 0 ? 1 : 0) + (info.AnimalGrade2 > 0 ? 1 : 0) + (info.AnimalGrade3 > 0 ? 1 : 0);
    }

    /// <summary>Enough free animals for the team and a free slot.</summary>
    public static bool IsEnableAdventure(AdventureInfo info)
    {
        if (House is not { } house || house.GetInfo() is not { } slots) return false;
        return slots.MaxAdventureAnimalCount - slots.AdventureAnimalCount >= GetTeamSize(info) && house.GetProcessList().Count < slots.SlotCount;
    }

    /// <summary>Running: nothing; finished: collect; startable: the team choice; otherwise the alert.</summary>
    public void OnClickAdventure(AdventureInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (IsRunning(info)) return;
        if (IsFinished(info))
        {
            CompleteAdventure(info);
            return;
        }
        if (IsEnableAdventure(info))
        {
            SelectAnimal(info);
            return;
        }
        Utils.OpenAlertPopup(AlertCannotStart, string.Empty, null);
    }

    public void SelectAnimal(AdventureInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup(eUIType.AdventureHouse_Select_Animal_New, new UIAdventureSelectAnimalData
        {
            _productNo = info.AdventureNo,
            _slotCount = GetTeamSize(info),
            _AP = info.MaxAnimalPoint,
            _button1 = new UIPopupButton { _action = CheckSendAdventure, _enable = true },
            _button2 = new UIPopupButton { _enable = true },
        });
    }

    /// <summary>The send popup with the chosen team; yes sends it.</summary>
    public void CheckSendAdventure(UIBaseData data)
    {
        if (data is not UIAdventureSelectAnimalData select) return;
        select._title = GetText(eTextCategory.Adventure, select._productNo, 0);
        select._message = GetText(eTextCategory.Popup, 52, 1);
        select._button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 2), _action = OnSendAdventure, _enable = true };
        select._button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true };
        UIManager.Instance.OpenPopup(eUIType.Popup_Send_Adventure, select);
    }

    /// <summary>Marks the team of the in-progress adventure away or at home on the map.</summary>
    public static void SetAdventureAnimalList(int adventureNo, bool away)
    {
        if (House?.GetProcessInfo(adventureNo) is not { } info || UnitManager.IsNull) return;
        foreach (int id in new[] { info.AnimalID1, info.AnimalID2, info.AnimalID3 })
        {
            if (UnitManager.Instance.FindAnimal(id) is not { } unit) continue;
            unit._AnimalInfo._AdventureFlag = away;
            unit.ChangeHud();
        }
    }

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        if (!UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.adventureHouse, 0);
    }
}
