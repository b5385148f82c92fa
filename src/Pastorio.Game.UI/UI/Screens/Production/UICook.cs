using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The cooking screen: the recipes of the recipe table in table order, filtered by grade and by what can be
/// cooked now, two a row; the cooking panel of the selected recipe with its two ingredients, an optional
/// spice that raises the probability and the amount to cook (arrow taps that wrap, held arrows that step
/// after a second and stop at the ends, or typing). The cook request leaves only when the cooking
/// animation ends after the question was answered.
/// </summary>
public partial class UICook : UIBase, IPress
{
    public const int CellsPerRow = 2;
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]/{1}", EnoughFormat = "{0}/{1}";

    public UICook_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public readonly List<UIWrapCookItem> _wrapList = [];
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<DataForm.CookingRecipeData> _itemList = [];
    public readonly List<DataForm.CookingRecipeData> _dbData = [];
    public int _selectRecipeNo;
    public int _spiceNo;
    public int _makeCookCount = 1;

    private static GameInfo? Game => GameInfo.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _dbData.Clear();
        _dbData.AddRange(DBTableData.GetTable<DataTable.CookingRecipeData>().GetList());
        _makeCookCount = 1;
        _selectRecipeNo = 0;
        _spiceNo = 0;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitCookList();
        InitWrapContents();
        SetMakeCookInfo();
        SetMakeCookProbability();
        SetButtonPress();
        UIPress.Instance.Add(this);
    }

    public override void SetupTouchEvent()
    {
        UICook_Contents c = _contents;
        c._close._button?.OnClick.Set(OnClickClose);
        c._make._button?.OnClick.Set(OnClickMakeCook);
        c._makeCountUp._button?.OnClick.Set(OnClickMakeCookCountUp);
        c._makeCountDown._button?.OnClick.Set(OnClickMakeCookCountDown);
        c._changeSpice._button?.OnClick.Set(OnClickChangeSpice);
        c._filterButton._button?.OnClick.Set(OnClickCookFilter);
        if (c._inputMakeCount is { } input)
        {
            input.DigitsOnly = true;
            input.Changed += _ => OnChangeMakeCookAmount();
        }
        Action<Toggle>[] handlers = [OnToggleAll, OnToggleGrade1, OnToggleGrade2, OnToggleGrade3, OnToggleEnableMake];
        for (int i = 0; i < c._grade.Count && i < handlers.Length; i++) c._grade[i].Changed += handlers[i];
        if (c._animation is { } animation) animation._callback.Set(OnEndAnimation);
    }

    /// <summary>The listed recipe of the number; none when it is not listed.</summary>
    public DataForm.CookingRecipeData? GetItemByRecipeNo(int recipeNo) => _itemList.Find(r => r.RecipeNo == recipeNo);

    public DataForm.CookingRecipeData? GetItemByIndex(int index) => index >= 0 && index < _itemList.Count ? _itemList[index] : null;

    public bool IsExistItem(int index) => GetItemByIndex(index) is not null;

    public int GetItemCount() => _itemList.Count;

    /// <summary>Whether the filter toggle is ticked; without its toggle the grades count as ticked and the can-cook filter as not.</summary>
    public bool IsFilterOn(eFilter filter)
    {
        int i = (int)filter;
        return i < _contents._grade.Count ? _contents._grade[i].Value : filter != eFilter.EnableMake;
    }

    /// <summary>The recipes to list: the table in its order, less the hidden ones whose book is not held, the unticked grades and, while the filter is on, those that cannot be cooked now.</summary>
    public List<DataForm.CookingRecipeData> GetCookingItemList()
    {
        var list = new List<DataForm.CookingRecipeData>(_dbData);
        list.RemoveAll(r => !CheckRecipeBook(r));
        for (int grade = 1; grade <= 3; grade++)
        {
            if (IsFilterOn((eFilter)grade)) continue;
            list.RemoveAll(r => r.Grade == grade);
        }
        if (IsFilterOn(eFilter.EnableMake)) list.RemoveAll(r => !CheckEnableCook(r.RecipeNo));
        return list;
    }

    /// <summary>A hidden recipe is unlocked while its recipe book is held.</summary>
    public static bool CheckRecipeBook(DataForm.CookingRecipeData recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return recipe.IsOffered(Game?._Inventory.GetInvenItemAmount(recipe.RecipeBookNo) ?? 0);
    }

    /// <summary>
    /// Fills the list; an empty one tells the player (alert 27), switches the can-cook filter off without its
    /// handler and fills the list once more, which may stay empty. The first listed recipe is selected.
    /// </summary>
    public void InitCookList()
    {
        _itemList.Clear();
        _itemList.AddRange(GetCookingItemList());
        if (_itemList.Count == 0)
        {
            Utils.OpenAlertPopup(TextPopup.CantMakeCook, string.Empty, null);
            if ((int)eFilter.EnableMake < _contents._grade.Count) _contents._grade[(int)eFilter.EnableMake].Set(false, notify: false);
            _itemList.AddRange(GetCookingItemList());
        }
        _selectRecipeNo = _itemList.Count > 0 ? _itemList[0].RecipeNo : 0;
    }

    /// <summary>The list filled again, spice and amount reset, the panel redrawn and the grid laid out from its start.</summary>
    public void RefreshItemList()
    {
        InitCookList();
        ResetMakeCookCount();
        SetMakeCookInfo();
        SetMakeCookProbability();
        InitWrapContents();
        RefreshWrapContents();
    }

    /// <summary>Rows 0 down to −((n − 1) / 2), two cells a row; cells past the end hidden.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public void RefreshWrapContents()
    {
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>The shown cells redrawn where they are: no rebuild, no scrolling.</summary>
    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCookItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _itemList, (cell, recipe) => row.Set(cell, recipe, _selectRecipeNo, OnClickCook));
    }

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapCookItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(cell, null, 0, null));
    }

    /// <summary>Selects the recipe: the boxes follow, spice and amount reset, the panel and probability redrawn.</summary>
    public void OnClickCook(int recipeNo)
    {
        _selectRecipeNo = recipeNo;
        for (int i = 0; i < _wrapList.Count; i++) _wrapList[i].ChangeBackGround(recipeNo);
        ResetMakeCookCount();
        SetMakeCookInfo();
        SetMakeCookProbability();
    }

    public void OnClickCookFilter() => SetActive(_contents._filter, !(_contents._filter?.ActiveSelf ?? true));

    /// <summary>Ticking All ticks the grades; unticking it while every grade is ticked is refused.</summary>
    public void OnToggleAll(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value)
        {
            if (IsEnableAllFilter()) toggle.Refuse();
            return;
        }
        for (int grade = 1; grade <= 3 && grade < _contents._grade.Count; grade++) _contents._grade[grade].Set(true, notify: false);
        RefreshItemList();
    }

    public void OnToggleGrade1(Toggle toggle) => SelectCookFilter(toggle);

    public void OnToggleGrade2(Toggle toggle) => SelectCookFilter(toggle);

    public void OnToggleGrade3(Toggle toggle) => SelectCookFilter(toggle);

    public void OnToggleEnableMake(Toggle toggle) => RefreshItemList();

    /// <summary>Unticking the last ticked grade is refused; otherwise All follows the three grades and the list is filled again.</summary>
    public void SelectCookFilter(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value && !IsFilterOn(eFilter.Grade_1) && !IsFilterOn(eFilter.Grade_2) && !IsFilterOn(eFilter.Grade_3))
        {
            toggle.Refuse();
            return;
        }
        if (_contents._grade.Count > (int)eFilter.All) _contents._grade[(int)eFilter.All].Set(IsEnableAllFilter(), notify: false);
        RefreshItemList();
    }

    public bool IsEnableAllFilter() => IsFilterOn(eFilter.Grade_1) && IsFilterOn(eFilter.Grade_2) && IsFilterOn(eFilter.Grade_3);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public override void DestroyUI()
    {
        UIPress.Instance.Remove(this);
        base.DestroyUI();
    }

    /// <summary>The filter toggles, in the order of the filter panel.</summary>
    public enum eFilter
    {
        All = 0,
        Grade_1 = 1,
        Grade_2 = 2,
        Grade_3 = 3,
        EnableMake = 4,
    }
}
