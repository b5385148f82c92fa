using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>A list of mastery rewards, at least three rows laid out; closing runs the opener's action.</summary>
public class UIPopupRewardMasteryList : UIBaseScale
{
    /// <summary>The fewest rows the list lays out, less one.</summary>
    public const int MinLastIndex = 2;

    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public Pastorio.Engine.UI.Button? _close;
    public UIPopupRewardMasteryListData? _data;
    public List<MasteryRewardInfo> _rewardInfos = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupRewardMasteryListData>(baseData);
        _rewardInfos = _data?._rewardInfoList ?? [];
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = -LastIndex;
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.GetComponent<UIWrapPopupRewardMasteryListItem>()?.Set(null, LastIndex + 1, LastIndex));
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The last row's index: the larger of the entries less one and two.</summary>
    public int LastIndex => Math.Max(_rewardInfos.Count - 1, MinLastIndex);

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapPopupRewardMasteryListItem>()?.Set(index < _rewardInfos.Count ? _rewardInfos[index] : null, index, LastIndex);
    }

    public void OnClickClose()
    {
        if (_data is not null) _data._button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
