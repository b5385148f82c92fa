namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The event lobby: a banner per running event (the special lucky bag, the breeding event) and the notice
/// banner, which opens the platform's notice and coupon view. A coupon used there reloads the member record
/// and then the inventory of the map on show.
/// </summary>
public class UIEventLobby : UIEvent, IQuorvelCallback
{
    /// <summary>The show type of the notice and coupon view opened from the lobby.</summary>
    public const int NoticeShowType = -15;

    /// <summary>The view's result when a coupon was used.</summary>
    public const int CouponUsed = 4;

    public UIEventLobby_Contents? _contents;
    public Response_GetLuckyBagList? _luckyBag;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _luckyBag = ParkedLuckyBags;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        SetActiveTab();
        SetEnableEvent();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._notice?.OnClick.Set(OnClickNotice);
        c._luckyBag?.OnClick.Set(OnClickLuckyBag);
        c._breed?.OnClick.Set(OnClickBreed);
        c._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The banners of the running events; the grid closes them up.</summary>
    public void SetEnableEvent()
    {
        if (_contents is not { } c) return;
        SetActive(c._luckyBag?.GameObject, _luckyBag?.SpecialLuckyBag is not null);
        SetActive(c._breed?.GameObject, IsBreedEvent);
        c._grid?.Reposition();
    }

    public void OnClickLuckyBag() => OnChangeTopTab((int)eEventCategory.luckyBag);

    public void OnClickBreed() => OnChangeTopTab((int)eEventCategory.breed);

    public void OnClickNotice() => ShowQuorvel();

    public void ShowQuorvel()
    {
        if (!LumoManager.IsNull) LumoManager.Instance?._Quorvel.ShowQuorvel(NoticeShowType, this);
    }

    public void onQuorvelResult(int result)
    {
        if (result == CouponUsed) RefreshMemberData();
    }

    /// <summary>The member record anew, then the inventory; a failed member reply ends the chain.</summary>
    public static void RefreshMemberData() => HttpManager.Instance?.Request(new Request_GetMemberData(), (Response_GetMemberData? reply) =>
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RefreshInventory();
    });

    public static void RefreshInventory() => HttpManager.Instance?.Request(new Request_GetInventory { MapNo = (int)CharInfo.Instance.GetVisitMapType() }, (Response_GetInventory? reply) =>
    {
        if (reply is null || SingletonMono<GameInfo>.IsNull) return;
        GameInfo.Instance?._Inventory.Init(reply.InventoryData);
    });
}
