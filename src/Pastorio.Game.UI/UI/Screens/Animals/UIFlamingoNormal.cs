using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The flamingo's normal tab: every target of the material table that has an ordinary row, in a grid of
/// <see cref="CellsPerRow"/> a row, narrowed to the names that contain the search text (case-sensitive).
/// </summary>
public class UIFlamingoNormal : UIFlamingo
{
    public const int CellsPerRow = 5;

    public UIFlamingoNormal_Contents _contents = null!;
    public readonly List<ProductInfo> _list = [];
    public readonly List<int> _animalList = [];
    public string _searchStr = string.Empty;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _animalList.Clear();
        if (_dbData is not null) _animalList.AddRange(_dbData.GetFlamingoList());
        SetItemList();
    }

    public override void SetItemList()
    {
        _list.Clear();
        foreach (int productNo in _animalList)
        {
            if (TextData.GetProductName(productNo).Contains(_searchStr, StringComparison.Ordinal)) _list.Add(GetFlamingoProductInfo(productNo, 0, false));
        }
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        SetActiveTab();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        _contents._close?.OnClick.Set(OnClickClose);
        if (_contents._search is not null) _contents._search.Changed += _ => OnChangeSearch();
    }

    /// <summary>Rows 0 down to −((count − 1) / 5); one row when the list is empty.</summary>
    public override void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapFlamingoListItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, target) => row.Set(target, cell, OnClickItem, OnClickDesc));
    }

    private void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapFlamingoListItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(null, cell, OnClickItem, OnClickDesc));
    }

    public override int GetItemCount() => _list.Count;

    /// <summary>The search text without its markup, then the list rebuilt from its start.</summary>
    public void OnChangeSearch()
    {
        _searchStr = Markup.Strip(_contents._search?.Text);
        RefreshItemList();
    }
}
