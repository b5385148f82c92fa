namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The love conversion: the map's animals at full love whose kind converts, picked up to the conversions
/// left, with the town score, experience and gold they come to; converting pays gold for town score and
/// experience, and one more conversion is bought for premium currency or earned by an advert. The sub tabs
/// join it with the board and the log.
/// </summary>
public partial class UITownConvertLove : UITown
{
    public const string NotEnoughGold = "[c][bb3612]{0}[-][/c]";

    /// <summary>The product both decoration pictures show.</summary>
    public const int DecorationProduct = 11001;

    public UITownConvertLove_Contents? _contents;
    public UITownBoard.eSubCategory _subCategory = UITownBoard.eSubCategory.convert;
    public List<UnitAnimal> _list = [];
    public List<UnitAnimal> _selectList = [];
    public DataTable.AnimalLoveConvertData? _data;

    private static TownInfo? Info => TownOf.GetTownInfo();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = DBTableData.GetTable<DataTable.AnimalLoveConvertData>();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
        InitTopTab();
        InitSubTab();
        SetOnlyTownHeadMenu();
        SetMapName();
        SetConvertCount();
        SetConvertPrice();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._convert._button?.OnClick.Set(OnClickConvert);
        if (c._buyConvertCount is { } buy)
        {
            buy._adCallback.Set(OnClickBuyConvertCountAD);
            buy._goodsCallback.Set(OnClickBuyConvertCount);
        }
    }

    /// <summary>The animals of the map on show, in the map's order, at full love and of a kind the table converts.</summary>
    public void SetItemList()
    {
        _list = [];
        if (UnitManager.IsNull) return;
        foreach (UnitAnimal animal in UnitManager.Instance!.GetAnimalList())
        {
            if (animal.IsMaxLove() && _data?.GetData(animal._ProductNo) is not null) _list.Add(animal);
        }
    }

    /// <summary>Cells 0 … count − 1, at least two; a cell without an animal hides.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(GetItemCount() - 1, 1);
        ScrollListToStart();
        _wrapContent.ForEachOutsideRange(static go => go.GetComponent<UIWrapTownConvertLoveItem>()?.Set(false, null, null));
    }

    /// <summary>After a conversion: the animals anew, the selection cleared, count and price redrawn, the grid from its start.</summary>
    public void RefreshItemList()
    {
        SetItemList();
        _selectList.Clear();
        SetConvertCount();
        SetConvertPrice();
        InitWrapContents();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownConvertLoveItem>() is not { } cell) return;
        int index = Math.Abs(realIndex);
        UnitAnimal? animal = index < _list.Count ? _list[index] : null;
        cell.Set(animal is not null && IsSelected(animal), animal, OnClickItem);
    }

    public int GetItemCount() => _list.Count;

    public void InitSubTab() => _subTab?.Setup(OnChangeSubTab, (int)_subCategory);

    public void OnChangeSubTab(int tabNo)
    {
        if ((UITownBoard.eSubCategory)tabNo != UITownBoard.eSubCategory.convert) UITownBoard.ChangeSubTab(this, (UITownBoard.eSubCategory)tabNo);
    }

    private bool IsSelected(UnitAnimal animal) => _selectList.Exists(a => a._ProductID == animal._ProductID);

    /// <summary>The conversions left after the selection.</summary>
    public int GetLeftCount() => (Info?.LoveConvertCount ?? 0) - _selectList.Count;

    public void SetMapName()
    {
        if (_contents?._mapType is { } label) label.Text = GetText(eTextCategory.Info, TextInfo.MapName, (int)CharInfo.Instance.GetVisitMapType());
    }

    /// <summary>Info 53/0 with the conversions left and the most; the two pictures; the buy-more button's face for its advert kind.</summary>
    public void SetConvertCount()
    {
        if (_contents is not { } c) return;
        if (c._count is not null) c._count.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.TownConvertLove, 0), GetLeftCount(), Info?.MaxLoveConvertCount ?? 0);
        DrawObject(c._animalImage1, DecorationProduct, 1f, 1, true);
        DrawObject(c._animalImage2, DecorationProduct, 1f, 1, true);
        c._buyConvertCount?.Set(0);
    }

    /// <summary>The selection's town score, experience and gold (red when the player holds less); convert works once something is picked.</summary>
    public void SetConvertPrice()
    {
        if (_contents is not { } c) return;
        (int score, int exp, int gold) = GetSelectionSums();
        if (c._townScore._label is not null) c._townScore._label.Text = Utils.SetCommaString("+", score);
        if (c._exp._label is not null) c._exp._label.Text = Utils.SetCommaString("+", exp);
        long held = CharInfo.IsNull ? 0 : CharInfo.Instance._Goods.Gold;
        if (c._convert._label is not null)
            c._convert._label.Text = held < gold ? Utils.SafeFormat(NotEnoughGold, Utils.SetCommaString(gold)) : Utils.SetCommaString(gold);
        SetButtonEnable(c._convert, _selectList.Count > 0);
    }

    /// <summary>The town score, experience and gold of the selected animals' rows together.</summary>
    public (int TownScore, int Exp, int Gold) GetSelectionSums()
    {
        long score = 0, exp = 0, gold = 0;
        foreach (UnitAnimal animal in _selectList)
        {
            if (_data?.GetData(animal._ProductNo) is not { } row) continue;
            score += row.RewardTownScore;
            exp += row.RewardExp;
            gold += row.NeedGold;
        }
        return ((int)Math.Min(score, int.MaxValue), (int)Math.Min(exp, int.MaxValue), (int)Math.Min(gold, int.MaxValue));
    }

    /// <summary>Picks or drops the animal, by unit id: picking only while a conversion is left, dropping always.</summary>
    public void OnClickItem(UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        bool selected = IsSelected(animal);
        if (!selected && GetLeftCount() <= 0) return;
        if (selected) _selectList.RemoveAll(a => a._ProductID == animal._ProductID);
        else _selectList.Add(animal);
        if (_contents is not null)
        {
            foreach (UIWrapTownConvertLoveItem cell in _contents._items) cell.SelectItem(_selectList);
        }
        SetConvertCount();
        SetConvertPrice();
    }

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
