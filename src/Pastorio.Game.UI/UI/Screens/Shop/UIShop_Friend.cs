namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The friend present page: always on <see cref="UIShop.eShopCategory.Friend_Tab1"/>. It is opened with a
/// <see cref="UIShopFriendData"/> whose product number names the receiving user; a present the friend's
/// likeability has not yet unlocked is shown locked. A tap checks the present with the server, the player
/// picks how many, confirms, and the presents are bought for the friend, whose likeability then rises here too.
/// A receiver who is not on the friend list counts as likeability 0 and shows an empty nickname.
/// </summary>
public class UIShop_Friend : UIShop
{
    /// <summary>The most presents the picker offers.</summary>
    public const int MaxPresentAmount = 9999;

    public int _recvUserNo;
    public FriendInfo? _friendInfo;

    /// <summary>The base step, then the receiver and the friend-list record, the held shop list itself, an empty list and the list's start position.</summary>
    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _recvUserNo = baseData?._productNo ?? 0;
        _friendInfo = GetFriend(_recvUserNo);
        if (GameInfo.Instance is { } game) _shopList = game._Shop.GetShopList();
        _itemList = [];
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
    }

    public override void InitCategory() => SetShopCategory(eShopCategory.Friend_Tab1);

    /// <summary>The products of the friend shop type, converted, not sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList() =>
        ConvertShopItemInfo(GetShopType() is { } type ? _shopList.FindAll(p => p.Type == (int)type) : []);

    /// <summary>No price: sold out; unaffordable; friendship too low; then on sale or ended.</summary>
    public override eBuyType CheckBuyCategory(ShopProductInfo info, GoodsBase? price)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (price is null) return eBuyType.Sold_Out;
        if (!Utils.IsEnablePrice(price)) return eBuyType.Not_Enough_Money;
        if (!IsEnableLikeability(info)) return eBuyType.Not_Enough_Friend_Like;
        return info.IsPermanent != 0 || info.RemainSecond > 0 ? eBuyType.Enable : eBuyType.Time_Out;
    }

    /// <summary>True when the present has a likeability row and the receiver's likeability (0 off the friend list) reaches what it needs.</summary>
    public bool IsEnableLikeability(ShopProductInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return DBTableData.GetTable<DataTable.LikeabilityShop>().GetData(info.ProductNo) is { } row && row.IsEnableSend(_friendInfo?.Likeability ?? 0);
    }

    /// <summary>A present the gate lets through is checked with the server; a guest is asked to bind the account instead.</summary>
    public override void SelectShopItem(int productNo)
    {
        if (GetItemByProductNo(productNo) is not { } info || !CheckEnableBuyItem(info)) return;
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        CheckPresentStart(productNo);
    }

    public void CheckPresentStart(int productNo) =>
        HttpManager.Instance?.Request(new Request_PresentStart { UserNo = CharInfo.Instance._Status.UserNo, RecvUserNo = _recvUserNo, ProductNo = productNo }, OnCompletePresentStart);

    /// <summary>The present amount picker for the product the reply names, at most what the player can afford and 9,999; a reply for another receiver is dropped.</summary>
    public void OnCompletePresentStart(Response_PresentStart? reply)
    {
        if (reply is null || reply.RecvUserNo != _recvUserNo || GetItemByProductNo(reply.ProductNo) is not { _price: { } price }) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Present_Amount, new UIPopupSelectAmountData
        {
            _productNo = reply.ProductNo,
            _price = price,
            _maxAmount = Math.Min(Utils.GetEnableBuyAmount(price), MaxPresentAmount),
            _productID = _recvUserNo,
            _button1 = new UIPopupButton { _action = CheckPresentSend },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>Asks whether to send the chosen presents to the friend named by the record's product id.</summary>
    public void CheckPresentSend(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckSendPresent, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckSendPresent, 1), GetNickName(data._productID)),
            _productNo = data._productNo,
            _productID = data._productID,
            _productAmount = data._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = PresentSend },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void PresentSend(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_BuyLikeabilityProduct { RecvUserNo = data._productID, ProductNo = data._productNo, Amount = data._productAmount }, OnCompletePresentSend);
    }

    /// <summary>The player record, the friend's likeability raised (a receiver off the friend list has none to raise), the alert and a fresh list.</summary>
    public void OnCompletePresentSend(Response_BuyLikeabilityProduct? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        FriendInfo? friend = GetFriend(reply.RecvUserNo);
        if (friend is not null) GameInfo.Instance?._Friend.AddLikeability(friend.UserNo, reply.Likeability);
        Utils.OpenAlertPopup(TextPopup.SendPresent, friend?.NickName ?? string.Empty, null);
        RefreshItemList();
    }

    private static FriendInfo? GetFriend(int userNo) => GameInfo.Instance?._Friend.GetFriend(userNo);

    private static string GetNickName(int userNo) => GetFriend(userNo)?.NickName ?? string.Empty;
}
