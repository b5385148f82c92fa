using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The piggy-bank home: the home part (level, map size, main map, upgrade, which leaves the screen open) and the
/// experience bank, whose slots ("piggies") hold experience. While the bank is in use the screen shows the header
/// slot's fill, the saved and free totals, the jars in reply order and a purchase jar last; a further slot is sold
/// only when every slot is full, and breaking all is offered below the top level. While it is not, the first slot
/// is sold at the top level only. The screen is set up from a parked <see cref="eProtocol.GetPiggyExpBank"/> reply
/// and the home's product id; closing forgets that reply and destroys the screen.
/// </summary>
public class UIQuibHouse : UIHomeInfoBase
{
    /// <summary>The captions' text key (Info): the tag, size now, size next, set main map, upgrade, break all, saved, free, buy first slot.</summary>
    public const int Captions = TextInfo.PiggyBankDesc;

    public UIQuibHouse_Contents _contents = null!;
    public Response_GetPiggyBank? _responseData;
    public List<PiggyExpSlotInfo> _list = [];
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public ePiggyState _piggyState;

    public enum ePiggyState
    {
        Piggy_Bank_Use = 0,
        Piggy_Bank_Cant_Buy = 1,
        Piggy_Bank_Not_Buy = 2,
    }

    protected override HomeWidgets Home => new(_contents._mainMapTag, _contents._houseImage, _contents._lv, _contents._upgrade, _contents._setMainMap, _contents._close);

    protected override bool StayOpenOnUpgrade => true;

    /// <summary>The room of one slot; 0 for a reply without bank information.</summary>
    public int MaxExp => _responseData?.BankInfo?.MaxExp ?? 0;

    private List<PiggyExpSlotInfo> Slots => _responseData?.SlotInfo ?? [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _responseData = ResponseDataContainer.IsNull ? null : ResponseDataContainer.Instance?.GetData<Response_GetPiggyBank>(eProtocol.GetPiggyExpBank);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _list = GetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetHouseInfo();
        SetMapSize(_contents._current, _contents._next);
        _contents._currentTable?.Reposition();
        _contents._nextTable?.Reposition();
        SetMainMapButton();
        SetUpgradeButton();
        bool inUse = GetPiggyState() == ePiggyState.Piggy_Bank_Use;
        SetActive(_contents._enablePiggy, inUse);
        SetActive(_contents._disablePiggy, !inUse);
        if (inUse)
        {
            SetDefaultPiggy();
            InitWrapContents();
        }
        else
        {
            SetBuyDefaultPiggy();
        }
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents._buyPiggy._button?.OnClick.Set(CheckBuyDefaultPiggySlot);
        _contents._useAllPiggy._button?.OnClick.Set(CheckUseAllPiggySlot);
    }

    // State and figures.

    /// <summary>In use with any slot bought; none bought: on sale at the top level only; a negative count cannot buy.</summary>
    public static ePiggyState GetPiggyState(int maxLv, int slots) => slots switch
    {
        > 0 => ePiggyState.Piggy_Bank_Use,
        0 when maxLv == 1 => ePiggyState.Piggy_Bank_Not_Buy,
        _ => ePiggyState.Piggy_Bank_Cant_Buy,
    };

    public static ePiggyState GetPiggyState() => GetPiggyState(CharInfo.Instance._Status.MaxLv, CharInfo.Instance._Storage.PiggyExpBankStorage);

    /// <summary>
    /// The share of a slot's room held, 0 to 100, rounded to two decimals with exact halves to the even digit.
    /// A slot without room (a room of 0, or no bank information) counts as empty rather than dividing by it.
    /// </summary>
    public static double GetPercent(long exp, long maxExp) =>
        maxExp <= 0 ? 0d : Utils.Round(Math.Clamp(exp * 100d / maxExp, 0d, 100d), 2);

    public static string PercentText(double percent) => Utils.SafeFormat("{0}%", percent.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The slot purchase that follows the slots bought; none when no further slot is sold.</summary>
    public static DataForm.CashShop? GetNextSlotRow() =>
        DBTableData.GetTable<DataTable.CashShop>().GetNextSlotData(eCashType.Piggy_Exp_Bank, CharInfo.Instance._Storage.PiggyExpBankStorage);

    /// <summary>The experience all slots hold.</summary>
    public long GetTotalExp()
    {
        long total = 0;
        foreach (PiggyExpSlotInfo slot in Slots) total += slot.Exp;
        return total;
    }

    /// <summary>The room left in all slots; a slot holding its room or more (or without room) adds none.</summary>
    public long GetTotalFreeExp()
    {
        long total = 0;
        foreach (PiggyExpSlotInfo slot in Slots) total += Math.Max(0L, (long)MaxExp - slot.Exp);
        return total;
    }

    /// <summary>The slots of the reply that are not the bank's default one, in reply order, then the purchase entry.</summary>
    public List<PiggyExpSlotInfo> GetItemList()
    {
        var list = new List<PiggyExpSlotInfo>();
        foreach (PiggyExpSlotInfo slot in Slots)
        {
            if (slot.IsDefault == 0) list.Add(slot);
        }
        list.Add(new PiggyExpSlotInfo { PiggyID = 0, Exp = 0 });
        return list;
    }

    // Drawing.

    /// <summary>The header: the default slot's fill and percentage, the saved and free totals, break all below the top level.</summary>
    public void SetDefaultPiggy()
    {
        PiggyExpSlotInfo? header = Slots.Find(static s => s.IsDefault == 1);
        if (header is null) return;
        if (_contents._saveExp is { } save) save.Text = Utils.SetCommaString(GetTotalExp());
        if (_contents._maxExp is { } max) max.Text = Utils.SetCommaString(GetTotalFreeExp());
        double percent = GetPercent(header.Exp, MaxExp);
        _contents._piggyPercent?.Set((float)(percent / 100d));
        if (_contents._percent is { } label) label.Text = PercentText(percent);
        SetButtonEnable(_contents._useAllPiggy, CharInfo.Instance._Status.MaxLv == 0);
    }

    /// <summary>The first slot's price on its button, enabled unless no slot can be bought.</summary>
    public void SetBuyDefaultPiggy()
    {
        DataForm.CashShop? row = GetNextSlotRow();
        if (_contents._buyPiggy._label is { } label) label.Text = row is null ? string.Empty : Utils.SetCommaString(row.BuyCash);
        SetButtonEnable(_contents._buyPiggy, row is not null && GetPiggyState() != ePiggyState.Piggy_Bank_Cant_Buy);
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(_list.Count - 1, 0);
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.GetComponent<UIWrapPiggyBankItem>()?.Set(null, 0, null));
    }

    /// <summary>The list re-laid and scrolled back to where it stood at set-up.</summary>
    public void RefreshWrapContents()
    {
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }

    public void RefreshItemList()
    {
        InitWrapContents();
        RefreshWrapContents();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapPiggyBankItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        PiggyExpSlotInfo? entry = index < _list.Count ? _list[index] : null;
        int id = entry?.PiggyID ?? 0;
        row.Set(entry, MaxExp, entry is null ? null : () => OnClickPiggy(id));
    }

    // Buying slots.

    public void CheckBuyDefaultPiggySlot()
    {
        if (GetPiggyState() != ePiggyState.Piggy_Bank_Cant_Buy) CheckBuyPiggySlot();
    }

    /// <summary>The purchase jar: refused with alert 44 while any slot has room; a slot in use does nothing.</summary>
    public void OnClickPiggy(int piggyID)
    {
        if (piggyID > 0) return;
        if (GetTotalFreeExp() != 0)
        {
            Utils.OpenAlertPopup(TextPopup.CantBuyPiggyBankSlot, null, null);
            return;
        }
        CheckBuyPiggySlot();
    }

    /// <summary>The next slot asked for, or the not-enough popup when the premium currency is short of its price.</summary>
    public void CheckBuyPiggySlot()
    {
        if (GetNextSlotRow() is not { } row) return;
        if (CharInfo.Instance._Goods.Cash < row.BuyCash)
        {
            Utils.OpenNotEnougnGoodsPopup(eGoodsType.Cash, row.ProductNo);
            return;
        }
        int productNo = row.ProductNo;
        IPopupScreens.Current.OpenQuestion(
            GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 1),
            GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
            () => BuyPiggySlot(productNo),
            GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
            null);
    }

    public void BuyPiggySlot(int productNo) =>
        HttpManager.Instance?.Request(new Request_BuyCashProduct { ProductNo = productNo, ProductEA = 1 }, OnCompleteBuyPiggySlot);

    public void OnCompleteBuyPiggySlot(Response_BuyCashProduct? reply)
    {
        if (reply == null) return;
        Utils.OpenAlertPopup(TextPopup.BuyProduct, null, RefreshPiggyInfo);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    public void RefreshPiggyInfo() => HttpManager.Instance?.Request(new Request_GetPiggyBank(), OnCompleteGetPiggyBank);

    // Breaking.

    public void CheckUseAllPiggySlot() => IPopupScreens.Current.OpenQuestion(
        GetText(eTextCategory.Popup, TextPopup.CheckUsePiggyBank, 0),
        Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckUsePiggyBank, 1), Utils.SetCommaString(GetTotalExp())),
        GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
        UseAllPiggySlot,
        GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
        null);

    public void UseAllPiggySlot() => HttpManager.Instance?.Request(new Request_BreakPiggyAll(), OnCompleteGetPiggyBank);

    /// <summary>A readable reply becomes the screen's, and the list is rebuilt from it; the header and sections stay as set up.</summary>
    public void OnCompleteGetPiggyBank(Response_GetPiggyBank? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        _responseData = reply;
        _list = GetItemList();
        InitWrapContents();
        RefreshWrapContents();
    }

    /// <summary>Forgets the parked bank reply and destroys the screen (no screen kind names it).</summary>
    public override void OnClickClose()
    {
        if (!ResponseDataContainer.IsNull) ResponseDataContainer.Instance?.DelData(eProtocol.GetPiggyExpBank);
        DestroyUI();
    }
}
