using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The base of the collection book's five tabs: the tab bar, whose change opens the chosen tab afresh in
/// place of this one, and the grid of <see cref="CellsPerRow"/> cells a row over the tab's list. A tab
/// fills the list and the labels above it through the virtual steps <see cref="InitCollectionList"/>,
/// <see cref="SetSubMenu"/>, <see cref="GetItemCount"/> and <see cref="OnUpdateItem"/>.
/// </summary>
public class UICollection : UIBase
{
    public const int CellsPerRow = 5;

    /// <summary>The marks of the ascending and descending sort on the sort button.</summary>
    public const string AscMark = "▲";
    public const string DescMark = "▼";

    public UICollection_Contents? _contents;
    public UITab? _topTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public ScrollView? _scrollView;
    public Vector3 _panelTransform;
    public eCollectionCategory _category;

    /// <summary>The search text, without codes; the empty text matches every entry.</summary>
    public string _searchStr = string.Empty;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        _topTab?.Setup(OnChangeTopTab, (int)_category);
        InitCollectionList();
        SetSubMenu();
        BindGrid();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._close?.OnClick.Set(OnClickClose);
        if (_contents?._search is { } search) search.Changed += _ => OnChangeSearch();
    }

    /// <summary>Fills the tab's list; nothing in the base.</summary>
    public virtual void InitCollectionList()
    {
    }

    /// <summary>Fills the labels above the grid; nothing in the base.</summary>
    public virtual void SetSubMenu()
    {
    }

    public virtual void SetCollectionCategory(eCollectionCategory category) => _category = category;

    public virtual int GetItemCount() => 0;

    /// <summary>Fills one grid row; nothing in the base.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
    }

    /// <summary>The search text without its codes, then the tab rebuilt.</summary>
    public virtual void OnChangeSearch()
    {
        _searchStr = ReadSearch();
        RebuildList();
    }

    /// <summary>The grid's rows 0 down to −⌊(count − 1) / 5⌋ (one row without entries), each filled by <see cref="OnUpdateItem"/>.</summary>
    public void BindGrid()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    /// <summary>A row outside the range: every cell given no entry.</summary>
    private void ClearRow(GameObject item) => OnUpdateItem(item, -1, PastTheEnd());

    /// <summary>A row index whose cells all lie past the last entry.</summary>
    public int PastTheEnd() => -((GetItemCount() + CellsPerRow - 1) / CellsPerRow);

    /// <summary>After a search, a sort or a filter: the list anew, the grid bound again and shown from its first row.</summary>
    public void RebuildList()
    {
        InitCollectionList();
        BindGrid();
        _scrollView?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>The visible cells drawn again where they are, and the labels anew (a mastery changed while the tab is open).</summary>
    public void RefeshItemList()
    {
        _wrapContent?.RefillInPlace();
        SetSubMenu();
    }

    /// <summary>Another tab opens afresh in place of this one; a number that is no tab does nothing.</summary>
    public virtual void OnChangeTopTab(int tabNo)
    {
        if (TabKind(tabNo) is not { } kind) return;
        UIManager.Instance.ChangePopup(_Type, kind);
    }

    /// <summary>The screen kind of a tab number; none for a number that is no tab.</summary>
    public static eUIType? TabKind(int tabNo) => (eCollectionCategory)tabNo switch
    {
        eCollectionCategory.Collection => eUIType.Collection_Normal,
        eCollectionCategory.All => eUIType.Collection_All_New,
        eCollectionCategory.Building => eUIType.Collection_Building,
        eCollectionCategory.Cook => eUIType.Collection_Cook,
        eCollectionCategory.Egg => eUIType.Collection_Egg,
        _ => null,
    };

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>The search field's text without colour and markup codes.</summary>
    public string ReadSearch() => Markup.Strip(_contents?._search?.Text);

    /// <summary>The other of the ascending and descending sorts.</summary>
    public static eSort Flip(eSort sort) => sort == eSort.Asc ? eSort.Desc : eSort.Asc;

    /// <summary>The ascending or descending sort button text: Info 18/1 and its mark.</summary>
    public static string SortText(eSort sort) =>
        Utils.SafeFormat("{0} {1}", GetText(eTextCategory.Info, TextInfo.CollectionFilter, 1), sort == eSort.Asc ? AscMark : DescMark);

    /// <summary>Whether a name holds the search text: an exact, case-sensitive part; the empty text matches every name.</summary>
    public static bool Matches(int productNo, string search) => TextData.GetProductName(productNo).Contains(search, StringComparison.Ordinal);

    public enum eCollectionCategory
    {
        Collection = 0,
        All = 1,
        Building = 2,
        Cook = 3,
        Egg = 4,
    }

    public enum eSort
    {
        Asc = 0,
        Desc = 1,
    }
}
