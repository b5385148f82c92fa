using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The older in-app confirmation: the same lines as the package popup for currency, flat-rate, package and
/// level-up products (none for the other kinds), drawn by the reward-list rows, at least three rows with
/// their backgrounds by position; no product row and no refund block. No screen kind opens it.
/// </summary>
public class UIPopupBuyInApp : UIBaseScale
{
    public UIPopup_Buy_Package_Inapp_Contents? _contents;
    public WrapContent? _wrapContent;
    public UIPopupBuyInAppData? _data;
    public readonly List<UIPopupBuyPackageInapp.InAppReward> _goodsList = [];

    /// <summary>The last row index: the larger of (lines − 1) and 2.</summary>
    public int MaxIndex => Math.Max(_goodsList.Count - 1, 2);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupBuyInAppData;
        _goodsList.Clear();
        if (_data is not null) _goodsList.AddRange(InAppRewardLines.Get(_data._productNo, InAppRewardLines.Form.Older));
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null)
        {
            SetNonExcuteLabel(_contents._nonExcuteLabel);
            if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(_data?._productNo ?? 0);
        }
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = -MaxIndex;
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, -(MaxIndex + 1)));
    }

    public override void SetupTouchEvent()
    {
        _contents?._buy?._button?.OnClick.Set(OnClickBuy);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>Row |real index| of rows 0 to <see cref="MaxIndex"/>: its line, or only its background past the lines.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapPopupInAppRewardListItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        UIPopupBuyPackageInapp.InAppReward? line = index < _goodsList.Count ? _goodsList[index] : null;
        row.Set(line, line?._name, index, MaxIndex);
    }

    public void OnClickBuy() => MessagePopups.Run(this, _data?._buyButton, _data);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
