/*
 * Lets the player pick a team from the animals at home and returns it by writing into the record
 * the opener passed in. SetupData restores the saved sort and builds _list, and the widgets are
 * then filled from that state. Choices are kept in _selectList as product numbers, apart from the
 * rows, so they survive sorting and scrolling. Confirm copies them into the record, runs the
 * opener's action and closes the popup.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>
/// The team choice of an adventure: one candidate per kind of animal at home (its first unit), with its
/// adventure points and mastery, in the order saved on the device (points, mastery or grade), four a
/// row. Exactly the team size must be chosen; confirm hands the chosen kinds back through the record.
/// </summary>
public class UIAdventureHouse_Select_Animal : UIBaseScale
{
    /// <summary>
    /// Decides the row count and the clearing of cells, while OnUpdateItem fills by the row's own
    /// _items.Count; a change here has to be matched by the cells of the row.
    /// </summary>
    public const int CellsPerRow = 4;

    public UIAdventureHouse_Select_Animal_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<AdventureAnimalInfo> _list = [];
    /// <summary>
    /// Product numbers in the order they were tapped, at most _slotCount of them; that order
    /// becomes _animal1 to _animal3.
    /// </summary>
    public readonly List<int> _selectList = [];
    public UIAdventureSelectAnimalData? _data;
    public eAdventureHouseSort _sortType;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // The resting position is noted here so that SetSort can scroll back to it.
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = KeepData<UIAdventureSelectAnimalData>(baseData);
        // Has to come before SetItemList, which sorts by it. With no GameInfo the value is 0, the
        // order by points.
        _sortType = (eAdventureHouseSort)(GameInfo.Instance?._UserData.GetAdventureHouseSort() ?? 0);
        // Starts each opening with an empty team, so no choice carries over from an earlier
        // adventure.
        _selectList.Clear();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetSlotInfo();
        SetButtonInfo();
        SetSortButtonInfo();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._button1?._button?.OnClick.Set(OnClickButton1);
        _contents._close?.OnClick.Set(OnClickButton2);
        _contents._sort?._button?.OnClick.Set(OnClickSort);
        // Paired with the sort entries by position, so this order must match the entries' order in
        // the layout; entries beyond the third get no handler.
        Action[] sorts = [OnClickSortAP, OnClickSortMastery, OnClickSortGrade];
        for (int i = 0; i < _contents._sortEntries.Count && i < sorts.Length; i++) _contents._sortEntries[i].OnClick.Set(sorts[i]);
    }

    public virtual void SetItemList()
    {
        _list.Clear();
        if (UnitManager.IsNull) return;
        _list.AddRange(GetCandidates(UnitManager.Instance.GetAnimalList(), _sortType));
    }

    /// <summary>The first unit at home of each kind, in the walk order, then sorted; a kind without a mastery counts as level 0 with no experience.</summary>
    public static List<AdventureAnimalInfo> GetCandidates(IReadOnlyList<UnitAnimal> animals, eAdventureHouseSort sort)
    {
        ArgumentNullException.ThrowIfNull(animals);
        var list = new List<AdventureAnimalInfo>();
        AnimalMastery? mastery = GameInfo.Instance?._AnimalMastery;
        foreach (UnitAnimal unit in animals)
        {
            // The away check comes first, so a unit that is out does not use up its kind: with
            // three units of kind 12 and the first away, the second becomes the candidate and the
            // third is skipped.
            if (unit.IsSendAdventure() || list.Exists(c => c._animal._ProductNo == unit._ProductNo)) continue;
            list.Add(new AdventureAnimalInfo(unit, mastery?.GetMastery(unit._ProductNo), mastery?.GetAnimalAP(unit._ProductNo) ?? 0));
        }
        // Comparing b with a puts the highest first. A sort value outside the enum gives no
        // comparison and leaves the walk order.
        Comparison<AdventureAnimalInfo>? order = sort switch
        {
            eAdventureHouseSort.AP => static (a, b) => Then(b._ap.CompareTo(a._ap), a, b),
            eAdventureHouseSort.Mastery => static (a, b) =>
            {
                // Experience counts only between equal levels: level 4 with 0 comes before level 3
                // with 50, which comes before level 3 with 20.
                int lv = (b._mastery?.Lv ?? 0).CompareTo(a._mastery?.Lv ?? 0);
                return Then(lv != 0 ? lv : (b._mastery?.CurLvExp ?? 0).CompareTo(a._mastery?.CurLvExp ?? 0), a, b);
            },
            eAdventureHouseSort.Grade => static (a, b) => Then((b._animal._ShopData?.Grade ?? 0).CompareTo(a._animal._ShopData?.Grade ?? 0), a, b),
            _ => null,
        };
        if (order is not null) list.Sort(order);
        return list;
    }

    /// <summary>
    /// Breaks ties by the higher product number. Each kind is listed once, so two entries do not
    /// tie here, and the result is fixed although List.Sort is not stable.
    /// </summary>
    private static int Then(int first, AdventureAnimalInfo a, AdventureAnimalInfo b) =>
        first != 0 ? first : b._animal._ProductNo.CompareTo(a._animal._ProductNo);

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem,
            static item => UILayoutKit.ClearGridRow(CellsPerRow, cell => item.GetComponent<UIWrapAdventureAnimalItem>()?.Set(null, false, cell, null)));
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapAdventureAnimalItem>() is not { } row) return;
        item.SetActive(true);
        // A cell past the last candidate has no info and is set empty and unchosen. The chosen
        // mark is looked up by product number, so it follows an animal to its new cell after a
        // sort.
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, info) =>
            row.Set(info?._animal, info is not null && _selectList.Contains(info._animal._ProductNo), cell, OnClickAnimal));
    }

    public virtual int GetItemCount() => _list.Count;

    public void SetSlotInfo()
    {
        if (_contents?._selectInfo is not { } label || _data is null) return;
        int points = 0;
        // Summed afresh from the chosen kinds on each call, so there is no running total to keep
        // in step when an animal is freed.
        foreach (int no in _selectList) points += GameInfo.Instance?._AnimalMastery.GetAnimalAP(no) ?? 0;
        label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.AdventureHouse, 13), _selectList.Count, _data._slotCount, points, _data._AP);
    }

    /// <summary>
    /// Only the head count opens the confirm button; the points shown beside it play no part.
    /// </summary>
    public void SetButtonInfo() => SetButtonEnable(_contents?._button1, _data is not null && _selectList.Count == _data._slotCount);

    public void SetSortButtonInfo()
    {
        if (_contents?._sort?._label is not { } label) return;
        label.Text = _sortType switch
        {
            eAdventureHouseSort.AP => GetText(eTextCategory.Info, TextInfo.AdventureHouse, 15),
            eAdventureHouseSort.Mastery => GetText(eTextCategory.Info, TextInfo.AdventureHouse, 16),
            eAdventureHouseSort.Grade => GetText(eTextCategory.Info, TextInfo.AdventureHouse, 17),
            _ => string.Empty,
        };
    }

    /// <summary>A chosen animal is freed; another joins while the team is not full.</summary>
    public void OnClickAnimal(UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        // Freeing an animal moves the later ones up: 12, 7, 30 without 12 becomes 7, 30. With a
        // full team, tapping another changes nothing until one is freed.
        if (_selectList.Contains(animal._ProductNo)) _selectList.Remove(animal._ProductNo);
        else if (_selectList.Count < (_data?._slotCount ?? 0)) _selectList.Add(animal._ProductNo);
        // The existing rows only redraw their chosen marks, since the candidates and their order
        // are unchanged.
        if (_contents is not null)
            foreach (UIWrapAdventureAnimalItem row in _contents._items) row.RefreshSelect(_selectList);
        SetSlotInfo();
        SetButtonInfo();
    }

    public void OnClickSort() => _contents?._selectSort?.SetActive(!_contents._selectSort.ActiveSelf);

    public void OnClickSortAP() => SetSort(eAdventureHouseSort.AP);

    public void OnClickSortMastery() => SetSort(eAdventureHouseSort.Mastery);

    public void OnClickSortGrade() => SetSort(eAdventureHouseSort.Grade);

    /// <summary>
    /// _sortType is set first because the caption and the list both read it. The closing
    /// OnClickSort toggles the menu rather than hiding it, so this counts on the menu being open,
    /// as it is when one of its entries is tapped.
    /// </summary>
    private void SetSort(eAdventureHouseSort sort)
    {
        _sortType = sort;
        GameInfo.Instance?._UserData.SetAdventureHouseSort((int)sort);
        SetSortButtonInfo();
        SetItemList();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        OnClickSort();
    }

    public void OnClickButton1()
    {
        if (_data is null) return;
        // Places without a choice are written as 0, which also clears whatever the record held
        // before.
        _data._animal1 = _selectList.Count > 0 ? _selectList[0] : 0;
        _data._animal2 = _selectList.Count > 1 ? _selectList[1] : 0;
        _data._animal3 = _selectList.Count > 2 ? _selectList[2] : 0;
        // The opener's action gets the same record, so the team has to be written before this
        // call. For the adventure house it is CheckSendAdventure, which replaces the record's
        // buttons and opens the send popup with it.
        _data._button1?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>
    /// Leaves without running an action or writing to the record, so the opener is not told.
    /// </summary>
    public void OnClickButton2() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>One candidate: its unit, its mastery record (none when the kind has none) and its adventure points.</summary>
    public sealed record AdventureAnimalInfo(UnitAnimal _animal, AnimalMasteryInfo? _mastery, int _ap);

    /// <summary>
    /// The numbers are stored in the user data and cast back in SetupData; renumbering them would
    /// change the meaning of a saved choice.
    /// </summary>
    public enum eAdventureHouseSort
    {
        AP = 0,
        Mastery = 1,
        Grade = 2,
    }
}
