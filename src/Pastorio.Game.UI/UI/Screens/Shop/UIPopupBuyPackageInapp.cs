using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The confirmation before a package-page product is bought with real money, or a free package is taken:
/// the product's own package row, its name as the title, and everything the purchase gives, line by line
/// by the product's store category. Buy runs the opener's action with the record and closes; the popup
/// sends no request of its own.
/// </summary>
public class UIPopupBuyPackageInapp : UIBaseScale
{
    /// <summary>A line of the list: goods (captioned by <see cref="_name"/> when it is set), or, holding no goods, a caution whose text is <see cref="_name"/>.</summary>
    public class InAppReward : GoodsBase
    {
        public string _name = string.Empty;
    }

    public UIPopup_Buy_Package_Inapp_Contents? _contents;
    public WrapContent? _wrapContent;
    public UIPopupBuyPackageInappData? _data;
    public readonly List<InAppReward> _goodsList = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupBuyPackageInappData;
        SetItemList();
    }

    /// <summary>The lines of the product's category (none without a record).</summary>
    public void SetItemList()
    {
        _goodsList.Clear();
        if (_data is not null) _goodsList.AddRange(InAppRewardLines.Get(_data._productNo, InAppRewardLines.Form.Package));
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null)
        {
            SetNonExcuteLabel(_contents._nonExcuteLabel);
            if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(_data?._productNo ?? 0);
            _contents._shopItem?.Set(_data?._info, false, null);
            SetActive(_contents._refundJA, UIShop.IsShowInAppPolicyJA());
        }
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - _goodsList.Count);
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIPackageInappRewardItem>()?.Set(null));
    }

    public override void SetupTouchEvent()
    {
        _contents?._buy?._button?.OnClick.Set(OnClickBuy);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
        _contents?._refund?._button?.OnClick.Set(OnClickRefundPolicy);
    }

    /// <summary>Row |real index| shows that line; a row past the end hides.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIPackageInappRewardItem>()?.Set(index < _goodsList.Count ? _goodsList[index] : null);
    }

    public void OnClickBuy() => MessagePopups.Run(this, _data?._buyButton, _data);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnClickRefundPolicy() => RefundPolicy.Open();
}
