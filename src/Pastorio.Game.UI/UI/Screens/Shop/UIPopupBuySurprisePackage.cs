using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The player's surprise offer: a time-limited real-money package with a purchase limit. It shows the
/// package's name, the purchases made of those allowed, the time left, the rewards (those of no kind, and
/// town score for a player without a town, left out) and the store price, and buys the package with real
/// money itself. Each second it redraws the time left, and it closes by itself once the offer can no
/// longer be bought.
/// </summary>
public class UIPopupBuySurprisePackage : UIBaseScale, ITimer
{
    /// <summary>The price shown when the store does not sell the product.</summary>
    public const string NoPrice = "-";

    public UIPopup_Buy_Surprise_Package_Contents? _contents;
    public WrapContent? _wrapContent;
    public UIPopupProductInfoData? _data;
    public readonly List<GoodsBase> _list = [];

    private static Package? Packages => GameInfo.Instance?._Package;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupProductInfoData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        int productNo = _data?._productNo ?? 0;
        SurprisePackageInfo offer = Packages?.GetSurprisePackageInfo() ?? new SurprisePackageInfo();
        if (_contents is not null)
        {
            SetNonExcuteLabel(_contents._nonExcuteLabel);
            if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(productNo);
            if (_contents._message is not null)
            {
                _contents._message.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1}/{2})",
                    GetText(eTextCategory.Info, TextInfo.SurprisePackage, 0), offer.PurchaseCount, offer.MaxPurchaseCount);
            }
            _contents._limit?.Set(offer.RemainTime);
        }
        SetItemList();
        if (_contents?._buy?._label is { } price) price.Text = UIShop.Store?.GetInAppInfo(productNo)?.Price ?? NoPrice;
        InitWrapContents();
        SetActive(_contents?._refundJA, UIShop.IsShowInAppPolicyJA());
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents?._buy?._button?.OnClick.Set(OnClickBuy);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
        _contents?._refund?._button?.OnClick.Set(OnClickRefundPolicy);
    }

    /// <summary>The held rewards in order, as goods; a reward of no kind, or town score without a town, is left out.</summary>
    public void SetItemList()
    {
        _list.Clear();
        if (Packages?.GetSurprisePackageReward() is not { } rewards) return;
        bool town = GameInfo.Instance?._Town.IsJoin() ?? false;
        foreach (PackageRewardInfo reward in rewards)
        {
            var goods = new GoodsBase { _cash = reward.RewardCash_Paid, _cash_free = reward.RewardCash_Free, _gold = reward.RewardGold, _love = reward.RewardLove };
            (goods._coin, goods._crown, goods._egg, goods._townScore) = (reward.RewardCoin, reward.RewardCrown, reward.RewardEgg, reward.RewardTownScore);
            (goods._productNo, goods._amount) = (reward.RewardObjectNo, reward.RewardAmount);
            if (UIPopupUseGiftBox.IsShownReward(goods, town)) _list.Add(goods);
        }
    }

    /// <summary>Rows 0 down to −max(rewards − 1, 1): at least two rows laid out; a row past the last reward hides.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        SetActive(_wrapContent.GameObject, true);
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = -Math.Max(_list.Count - 1, 1);
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapPopupBuySurprisePackage>()?.Set(null));
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapPopupBuySurprisePackage>()?.Set(index < _list.Count ? _list[index] : null);
    }

    /// <summary>The time left drawn again from the held offer; the popup closes once the offer can no longer be bought.</summary>
    public void OnUpdate(int second)
    {
        if (Packages is not { } package) return;
        _contents?._limit?.Set(package.GetSurprisePackageInfo().RemainTime);
        if (!package.IsEnableBuySurprisePackage()) OnClickClose();
    }

    /// <summary>A guest is asked to bind the account; a product outside the in-app range buys nothing; otherwise the store purchase starts.</summary>
    public void OnClickBuy()
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        int productNo = _data?._productNo ?? 0;
        if (!Utils.IsInapp(productNo)) return;
        UIShop.Store?.BuyInApp(productNo, OnCallbackBuyInApp);
    }

    /// <summary>A cancel shows its alert; a success fetches the offer anew; any other outcome does nothing.</summary>
    public void OnCallbackBuyInApp(InApp.eInAppCallbackType type, int productNo, string reason)
    {
        switch (type)
        {
            case InApp.eInAppCallbackType.buy_cancel:
                Utils.OpenAlertPopup(TextPopup.CancelBuyInApp, string.Empty, null);
                break;
            case InApp.eInAppCallbackType.buy_success:
                HttpManager.Instance?.Request(new Request_GetMemberSurprisePackage(), OnCompleteGetSurprisePackage);
                break;
        }
    }

    /// <summary>The held offer and its rewards replaced from the reply, the purchase alert, and the popup closes; a failed reply does nothing more.</summary>
    public void OnCompleteGetSurprisePackage(Response_GetMemberSurprisePackage? reply)
    {
        if (reply == null) return;
        Packages?.InitSurprisePackage(reply.SurprisePackage, reply.RewardInfo);
        Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, null);
        OnClickClose();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnClickRefundPolicy() => RefundPolicy.Open();
}
