/*
 * Lists the rest room's reward levels in a recycled scroll list. SetupData notes the panel's
 * position and copies the table rows into _list; InitWrapContents then sets the index range, and
 * the list calls OnUpdateItem to fill each row it shows. Rows outside the range are cleared with
 * Set(null), both on layout and in every LateUpdate.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The rest room's reward levels by rest points, one row a level in table order.</summary>
public class UIPopupRestRoomPoint : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<DataForm.TownRestRoomLvTable> _list = [];
    public UIContentsBase.Button _close = new();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // RefreshItemList scrolls back to this position.
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _close._button?.OnClick.Set(OnClickClose);

    public void SetItemList()
    {
        // The list object is kept for the popup's lifetime, so it is emptied first; a second setup
        // would otherwise double the levels.
        _list.Clear();
        _list.AddRange(DBTableData.GetTable<DataTable.TownRestRoomLvTable>().GetList());
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        // Callback and range must be in place before SortAndReposition lays the rows out by them.
        _wrapContent.ItemCallback = OnUpdateItem;
        // Indices run downwards from 0: ten levels give -9 to 0. An empty list gives 0 to 0, where
        // Math.Min prevents a minimum of 1 above the maximum.
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapRestRoomPointItem>()?.Set(null));
    }

    /// <summary>The list laid out again and back at its start.</summary>
    public void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Turns the list's index into a table position, so -3 shows _list[3]. An index past the
        // end, such as 0 on an empty list, clears the row.
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapRestRoomPointItem>()?.Set(index < _list.Count ? _list[index] : null);
    }

    public int GetItemCount() => _list.Count;

    /// <summary>Rows the list moves outside its range (while the popup scales in) keep no level of before.</summary>
    protected override void LateUpdate() => _wrapContent?.ForEachOutsideRange(static item => item.GetComponent<UIWrapRestRoomPointItem>()?.Set(null));

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
