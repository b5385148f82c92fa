using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>What can be won, as a downward list of at least three rows with alternating backgrounds.</summary>
public class UIPopupRewardList : UIBaseScale
{
    /// <summary>The fewest rows the list shows (the last index is at least this less one).</summary>
    public const int MinRows = 3;

    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public UIPopupRewardListData? _data;
    public List<GoodsBase> _goodsList = [];

    /// <summary>The index of the last row.</summary>
    public int LastIndex => Math.Max(_goodsList.Count - 1, MinRows - 1);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupRewardListData>(baseData);
        _goodsList = _data?._rewards ?? [];
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_data is null) return;
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = -LastIndex;
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.GetComponent<UIWrapPopupRewardListItem>()?.Set(null, LastIndex + 1, LastIndex));
    }

    /// <summary>Fills the row at |real index| with its reward (none past the end).</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapPopupRewardListItem>()?.Set(index < _goodsList.Count ? _goodsList[index] : null, index, LastIndex);
    }

    public void OnClickClose() => MessagePopups.Run(this, _data?._button, _data);
}
