using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// What one collection of a multiple-produce building gives, level by level: the building's
/// <c>BuildingMultipleProduce</c> rows in table order, one item per row in a downward list.
/// </summary>
public class UIPopupRewardMultipleProduce : UIBaseScale
{
    public UIPopup_Reward_Multiple_Produce_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<DataForm.BuildingMultipleProduce> _list = [];
    public UIPopupProductInfoData? _data;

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
    }

    /// <summary>The building's rows in table order; none for a building without any.</summary>
    public void SetItemList()
    {
        _list.Clear();
        if (_data is null) return;
        _list.AddRange(DBTableData.GetTable<DataTable.BuildingMultipleProduce>().GetList(_data._productNo));
    }

    /// <summary>One item per row, real indices 1 − count (never above 0) to 0.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapPopupRewardMultipleProduceItem>()?.Set(null));
    }

    /// <summary>The list laid out again from the top.</summary>
    public void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>The items in view redrawn without moving the list.</summary>
    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.GetComponent<UIWrapPopupRewardMultipleProduceItem>()?.Set(GetItemByIndex(Math.Abs(realIndex)));
    }

    public DataForm.BuildingMultipleProduce? GetItemByIndex(int index) => IsExistItem(index) ? _list[index] : null;

    public bool IsExistItem(int index) => index >= 0 && index < _list.Count;

    public int GetItemCount() => _list.Count;

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
