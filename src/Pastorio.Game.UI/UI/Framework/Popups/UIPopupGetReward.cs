using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The rewards the player has just received: up to three in fixed places, more in a recycled list. The
/// button runs its action with the record, then the popup closes.
/// </summary>
public class UIPopupGetReward : UIBaseScale
{
    /// <summary>The most rewards the fixed places hold.</summary>
    public const int FixedItems = 3;

    public Label? _message;
    public Label? _button;
    public WrapContent? _wrapContent;
    public GameObject? _itemContent;
    public List<UIWrapPopupGetRewardItem> _items = [];
    public UIPopupRewardListData? _data;
    public List<GoodsBase> _goodsList = [];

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
        if (_message is not null) _message.Text = _data._message ?? string.Empty;
        if (_button is not null) _button.Text = _data._button?._name ?? string.Empty;
        if (_goodsList.Count > FixedItems && _wrapContent is not null)
        {
            ShowList(_wrapContent, true);
            _wrapContent.ItemCallback = OnUpdateItem;
            _wrapContent.MinIndex = 0;
            _wrapContent.MaxIndex = Math.Max(_goodsList.Count - 1, 1);
            _wrapContent.SortAndReposition();
            _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapPopupGetRewardItem>()?.Set(null));
            return;
        }
        SetActive(_itemContent, true);
        for (int i = 0; i < _items.Count; i++) _items[i].Set(i < _goodsList.Count ? _goodsList[i] : null);
    }

    /// <summary>Fills a recycled item with the reward at |real index| (none past the end).</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapPopupGetRewardItem>()?.Set(index < _goodsList.Count ? _goodsList[index] : null);
    }

    public void OnClickClose() => MessagePopups.Run(this, _data?._button, _data);

    /// <summary>Shows or hides a recycled list with the clipping panel it scrolls in.</summary>
    internal static void ShowList(WrapContent list, bool show)
    {
        list.GameObject.SetActive(show);
        if (list.Transform.Parent is { } panel) panel.GameObject.SetActive(show);
    }
}
