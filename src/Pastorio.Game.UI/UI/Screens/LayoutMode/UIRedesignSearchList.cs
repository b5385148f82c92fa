using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// A list of the layout mode searched by name: the entries the screen may show, and of them the ones whose
/// product name holds the search text exactly (case counts), in recycled rows from the top. A row past the
/// last entry shows none and hides; a new search puts the list back at its top.
/// </summary>
public abstract class UIRedesignSearchList<TEntry> : UIBase where TEntry : class
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _search;
    public string _searchStr = string.Empty;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public Button? _close;
    public readonly List<TEntry> _list = [];
    public readonly List<TEntry> _searchList = [];

    /// <summary>The index of the last row place: at least two places exist.</summary>
    public int LastIndex => Math.Max(_searchList.Count - 1, 1);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetAllItemList();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        if (_search is not null) _search.Changed += _ => OnChangeSearch();
        _close?.OnClick.Set(OnClickClose);
    }

    /// <summary>Takes the entries the screen may show afresh into <see cref="_list"/>.</summary>
    public abstract void SetAllItemList();

    /// <summary>The product whose name the search reads.</summary>
    protected abstract int ProductNoOf(TEntry entry);

    /// <summary>Shows the entry in the row (none: the row hides); a tap on it calls <paramref name="onClick"/>.</summary>
    protected abstract void SetRow(GameObject item, TEntry? entry, Action<TEntry>? onClick);

    public abstract void OnClickItem(TEntry entry);

    /// <summary>The entries whose name holds the search text exactly (case counts), in their order.</summary>
    public virtual void SetItemList()
    {
        _searchList.Clear();
        for (int i = 0; i < _list.Count; i++)
        {
            if (TextData.GetProductName(ProductNoOf(_list[i])).Contains(_searchStr, StringComparison.Ordinal)) _searchList.Add(_list[i]);
        }
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = LastIndex;
        _wrapContent.SortAndReposition();
        HideBeyondRange();
    }

    /// <summary>The rows outside the index range show none.</summary>
    protected void HideBeyondRange() => _wrapContent?.ForEachOutsideRange(item => SetRow(item, null, null));

    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        SetRow(item, index < _searchList.Count ? _searchList[index] : null, OnClickItem);
    }

    public virtual int GetItemCount() => _searchList.Count;

    public void OnChangeSearch()
    {
        _searchStr = Markup.Strip(_search?.Text);
        RefreshItemList();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
