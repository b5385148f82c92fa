/*
 * Lists the parent pairs of one animal in a recycled wrap list. Init must run before the first
 * Set, since it records the panel position that each Set scrolls back to. Set then refills the
 * list and lays the rows out again.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The pairs of parents that breed the chosen animal, one pair a row, in table order.</summary>
public class UIEventBreedTree : UIBase
{
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<DataForm.BreedingNoticeData> _list = [];
    public int _animalNo;

    public void Init()
    {
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
    }

    public void Set(int animalNo)
    {
        _animalNo = animalNo;
        SetItemList();
        RefreshItemList();
    }

    public virtual void SetItemList()
    {
        // Filled before the layout, which takes its row count from this list.
        _list.Clear();
        _list.AddRange(DBTableData.GetTable<DataTable.BreedingNoticeData>().GetList(_animalNo));
    }

    /// <summary>As many rows as pairs, at least one; rows left below are hidden.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        // Rows run downward from 0 to negative indexes: 5 pairs give 1 - 5 = -4, so rows 0 to -4;
        // no pairs give Min(0, 1) = 0, one row.
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(row => SetActive(row, false));
    }

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapEventBreedTreeItem>() is not { } row) return;
        // Row -3 shows pair 3; a row with no pair is set to 0, 0.
        int index = Math.Abs(realIndex);
        if (index < _list.Count) row.Set(_list[index].AnimalNo1, _list[index].AnimalNo2);
        else row.Set(0, 0);
    }

    public virtual int GetItemCount() => _list.Count;
}
