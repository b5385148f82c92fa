namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The nest draw page: the nest tickets the player holds, one a row of a downward list. Opened through the
/// animal pages' sub tab bar, which parks the nest's state first; a ticket of the kind the nest is set to (any
/// while it is set to none) draws animals, whose cards, retry and taking the result popup handles.
/// </summary>
public class UIShop_Animal_Nest : UIShopAnimalListPage
{
    /// <summary>The question before using a ticket: Popup 32; its buttons Info 5/2 and 5/3.</summary>
    private const int ButtonOk = 2, ButtonCancel = 3;

    public Response_GetZarirazNest? _response;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _response = ResponseDataContainer.Instance?.GetData<Response_GetZarirazNest>(eProtocol.GetZarirazNest);
    }

    /// <summary>The ticket against the nest's function.</summary>
    public override void SetRow(GameObject item, int index, ShopItemInfo? info) =>
        item.GetComponent<UIWrapZarirazNestHatchItem>()?.Set(index, GetNestFunctionNo(), info, OnClickHatch);

    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Animal_Nest);

    /// <summary>The held tickets, converted, not sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList() => ConvertShopItemInfo(GetItemList());

    public List<ShopProductInfo> GetItemList() => GetNestCoinList();

    /// <summary>The held functional objects of a nest function with an amount above 0, in the held order, each as a permanent product of its object number.</summary>
    public static List<ShopProductInfo> GetNestCoinList()
    {
        var list = new List<ShopProductInfo>();
        if (GameInfo.Instance is not { } game) return list;
        List<FunctionalObjectData> held = game._FunctionalObject.GetFunctionalObjectList();
        for (int i = 0; i < held.Count; i++)
            if (IsNestCoin(held[i].FunctionNo) && held[i].Amount > 0) list.Add(new ShopProductInfo { ProductNo = held[i].ObjectNo, IsPermanent = 1 });
        return list;
    }

    public static bool IsNestCoin(int functionNo) =>
        functionNo is >= (int)eFunctionalObjectType.ZarirazNest_Start and <= (int)eFunctionalObjectType.ZarirazNest_End;

    /// <summary>The ticket kind the nest is set to; 0 for none.</summary>
    public int GetNestFunctionNo() => _response?.MemberZarirazNest?.FunctionNo ?? 0;

    /// <summary>True when the ticket is held and the nest is set to no kind or to the ticket's.</summary>
    public bool IsEnableUseTicket(int productNo)
    {
        if (GetHeldTicket(productNo) is not { } ticket) return false;
        int nest = GetNestFunctionNo();
        return nest == 0 || nest == ticket.FunctionNo;
    }

    /// <summary>A usable ticket asks before it is used; any other does nothing.</summary>
    public void OnClickHatch(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (!IsEnableUseTicket(productNo)) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckUseItem, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckUseItem, 1), TextData.GetProductName(productNo), 1),
            _productNo = productNo,
            _productAmount = 1,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, ButtonOk), _action = OnHatchZarirazNest },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, ButtonCancel) },
        });
    }

    /// <summary>Draws with the held ticket of the record's product; a ticket no longer held sends nothing and the list is built anew.</summary>
    public void OnHatchZarirazNest(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (GetHeldTicket(data._productNo) is not { } ticket)
        {
            RefreshItemList();
            return;
        }
        HttpManager.Instance?.Request(new Request_ZarirazNest { ProductNo = ticket.ObjectNo, FunctionNo = ticket.FunctionNo }, OnCompleteZariraz);
    }

    /// <summary>The player's record, then the result cards with the retry price; taking the result rebuilds the list.</summary>
    public void OnCompleteZariraz(Response_ZarirazNest? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        var data = new UIPopupZarirazNestResultData
        {
            _button1 = new UIPopupButton { _action = OnRefreshItem },
            _button2 = new UIPopupButton(),
        };
        UIPopupZarirazNestResult.ApplyDraw(data, reply);
        UIManager.Instance.OpenPopup(eUIType.Popup_ZarirazNest_Result, data);
    }

    /// <summary>The draw was taken: the nest is set to no kind again and the list is built anew.</summary>
    public void OnRefreshItem(UIBaseData data)
    {
        if (_response?.MemberZarirazNest is { } nest) nest.FunctionNo = 0;
        if (this.IsAlive()) RefreshItemList();
    }

    /// <summary>The nest's parked state goes with the page.</summary>
    public override void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetZarirazNest);
        base.OnClickClose();
    }

    private static FunctionalObjectData? GetHeldTicket(int productNo) =>
        GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(productNo) is { Amount: > 0 } ticket ? ticket : null;
}
