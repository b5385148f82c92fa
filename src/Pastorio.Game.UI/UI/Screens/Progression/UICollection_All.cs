using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The book's all-animals tab: every animal the player can collect, gathered once per opening in the
/// collections' order, narrowed by the search text, sorted (the choice kept in the local save) and filtered
/// by kind and registration; a tap opens the animal's card, from which a registered animal is bought back.
/// </summary>
public partial class UICollection_All : UICollection
{
    /// <summary>The grades of the kind toggles: below <see cref="NormalGradeEnd"/> normal, the event grade, and the legend grades.</summary>
    public const int NormalGradeEnd = 6, EventGrade = 50;

    /// <summary>The labels of the sort button by sort: Info 18/14, 18/15 and 18/16.</summary>
    public const int SortCaption = 14;

    public List<Toggle> _toggles = [];
    public List<int> _dbData = [];
    public List<AnimalInfo> _itemList = [];
    public eSortAll _sortType;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        _searchStr = string.Empty;
        _sortType = ReadSort();
        _dbData = GatherAnimals();
        base.SetupData(type, baseData);
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        if (_contents is null) return;
        _contents._sort?.OnClick.Set(OnClickSort);
        _contents._sortAsc?.OnClick.Set(OnClickSortUpdateAsc);
        _contents._sortDesc?.OnClick.Set(OnClickSortUpdateDesc);
        _contents._sortMastery?.OnClick.Set(OnClickSortMastery);
        _contents._filter?.OnClick.Set(OnClickFilter);
        _contents._animalFilterOn?.OnClick.Set(OnAnimalFilter);
        _contents._animalFilterOff?.OnClick.Set(OffAnimalFilter);
        Bind(eFilter.All, OnToggleAll);
        Bind(eFilter.Normal, OnToggleNormal);
        Bind(eFilter.Event, OnToggleEvent);
        Bind(eFilter.Legend, OnToggleLegend);
        Bind(eFilter.Registration, OnToggleRegistration);
        Bind(eFilter.NonRegistration, OnToggleNonRegistration);
    }

    private void Bind(eFilter filter, Action handler)
    {
        if (Toggle(filter) is { } toggle) toggle.Changed += _ => handler();
    }

    /// <summary>The saved sort choice; a value that is no sort reads as the table order.</summary>
    public static eSortAll ReadSort()
    {
        int saved = GameInfo.Instance?._UserData.GetCollectionAllSort() ?? 0;
        return Enum.IsDefined((eSortAll)saved) ? (eSortAll)saved : eSortAll.Asc;
    }

    /// <summary>
    /// The listable animals in the book's order: for each collection its list animals (one met again moves
    /// to the end), then its legends, then the reward objects of its steps 1 and 2; then the rest of the
    /// animal shop. Each number once.
    /// </summary>
    public static List<int> GatherAnimals()
    {
        var list = new List<int>();
        DataTable.AnimalCollectionListData animals = DBTableData.GetTable<DataTable.AnimalCollectionListData>();
        DataTable.AnimalCollectionRewardData rewards = DBTableData.GetTable<DataTable.AnimalCollectionRewardData>();
        foreach (DataForm.AnimalCollectionPrimaryData collection in DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().GetList())
        {
            foreach (DataForm.AnimalCollectionListData row in animals.GetList(collection.CollectionNo))
            {
                if (!IsListable(row.AnimalNo)) continue;
                list.Remove(row.AnimalNo);
                list.Add(row.AnimalNo);
            }
            AddOnce(list, collection.LegendAnimalNo1);
            AddOnce(list, collection.LegendAnimalNo2);
            for (int step = 1; step <= 2; step++)
            {
                if (rewards.GetReward(collection.CollectionNo, step) is { } reward) AddOnce(list, reward.RewardObjectNo);
            }
        }
        foreach (DataForm.AnimalShop row in DBTableData.GetTable<DataTable.AnimalShop>().GetList()) AddOnce(list, row.AnimalNo);
        return list;
    }

    private static void AddOnce(List<int> list, int animalNo)
    {
        if (IsListable(animalNo) && !list.Contains(animalNo)) list.Add(animalNo);
    }

    /// <summary>An animal number with a shop row of view flag 1, or of view flag 2 once registered.</summary>
    public static bool IsListable(int animalNo)
    {
        if (!Utils.IsAnimal(animalNo)) return false;
        DataForm.AnimalShop? row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo);
        return row?.ViewFlag switch
        {
            1 => true,
            2 => UIWrapCollectionNormalItem.IsRegistration(animalNo),
            _ => false,
        };
    }

    public override void InitCollectionList()
    {
        var list = new List<AnimalInfo>();
        foreach (int no in _dbData)
        {
            if (Matches(no, _searchStr)) list.Add(new AnimalInfo(no));
        }
        Sort(list, _sortType);
        list.RemoveAll(info => IsFilteredOut(info._animalNo));
        _itemList = list;
    }

    /// <summary>Asc keeps the gathered order, Desc reverses it, Mastery orders by level, experience and number, each descending.</summary>
    public static void Sort(List<AnimalInfo> list, eSortAll sort)
    {
        ArgumentNullException.ThrowIfNull(list);
        switch (sort)
        {
            case eSortAll.Desc:
                list.Reverse();
                break;
            case eSortAll.Mastery:
                List<AnimalInfo> sorted = [.. list.OrderByDescending(i => i._mastery.Lv).ThenByDescending(i => i._mastery.CurLvExp).ThenByDescending(i => i._animalNo)];
                list.Clear();
                list.AddRange(sorted);
                break;
        }
    }

    /// <summary>Whether the unticked toggles remove the animal: by its grade's kind, and by its registration.</summary>
    public bool IsFilteredOut(int animalNo)
    {
        int grade = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo)?.Grade ?? 0;
        bool registered = UIWrapCollectionNormalItem.IsRegistration(animalNo);
        if (!IsOn(eFilter.Normal) && grade < NormalGradeEnd) return true;
        if (!IsOn(eFilter.Event) && grade == EventGrade) return true;
        if (!IsOn(eFilter.Legend) && grade is 100 or 101 or 110) return true;
        if (!IsOn(eFilter.Registration) && registered) return true;
        return !IsOn(eFilter.NonRegistration) && !registered;
    }

    public Toggle? Toggle(eFilter filter) => (int)filter < _toggles.Count ? _toggles[(int)filter] : null;

    /// <summary>A missing toggle counts as ticked.</summary>
    public bool IsOn(eFilter filter) => Toggle(filter)?.Value ?? true;

    private void SetToggle(eFilter filter, bool on) => Toggle(filter)?.Set(on, notify: false);

    public override void SetSubMenu()
    {
        if (_contents is null) return;
        if (_contents._collectionPoint is not null) _contents._collectionPoint.Text = Utils.SetCommaString(CharInfo.Instance._Status.AnimalPoint);
        if (_contents._sortLabel is not null) _contents._sortLabel.Text = GetText(eTextCategory.Info, TextInfo.CollectionFilter, SortCaption + (int)_sortType);
    }

    public override int GetItemCount() => _itemList.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCollectionAllItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, CellsPerRow, _itemList, (cell, info) => row.Set(info, cell, info is null ? null : () => OnClickItem(info._animalNo)));
    }

    /// <summary>The animal's card, with the restore button when it can be bought back.</summary>
    public static void OnClickItem(int animalNo) => CollectionRestore.OpenAnimal(animalNo);

    public static void CheckRestoreAnimal(UIBaseData data) => CollectionRestore.CheckRestoreAnimal(data);

    public static void RestoreAnimal(UIBaseData data) => CollectionRestore.RestoreAnimal(data);

    /// <summary>One entry of the list: the animal and the player's mastery of it (a blank one when none is held).</summary>
    public sealed class AnimalInfo
    {
        public int _animalNo;
        public AnimalMasteryInfo _mastery;

        public AnimalInfo(int animalNo)
        {
            _animalNo = animalNo;
            _mastery = GameInfo.Instance?._AnimalMastery.GetMastery(animalNo) ?? new AnimalMasteryInfo { AnimalNo = animalNo };
        }
    }

    public enum eFilter
    {
        All = 0,
        Normal = 1,
        Event = 2,
        Legend = 3,
        Registration = 4,
        NonRegistration = 5,
    }

    public enum eSortAll
    {
        Asc = 0,
        Desc = 1,
        Mastery = 2,
    }
}
