namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// How many slots to buy: the buttons step up to ten at a time (a typed amount goes up to every slot still
/// buyable), and the price is the sum of the slots' own rows from the next one on.
/// </summary>
public class UIPopupSelectBuySlotAmount : UIPopupSelectAmount
{
    /// <summary>The most slots the buttons step to.</summary>
    public const int MaxStepSlots = 10;

    public DataTable.CashShop? _dbData;
    public int _maxBuySlot;
    public GoodsBase? _price;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData ??= DBTableData.GetTable<DataTable.CashShop>();
        _maxBuySlot = Math.Min(_data?._maxAmount ?? 1, MaxStepSlots);
    }

    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        ShopPickers.SetMaxAmount(_contents, TextPopup.SelectBuyAmount, _data);
    }

    /// <summary>The summed price of the chosen slots; enabled when the player can pay it.</summary>
    public override void SetButton()
    {
        UIContentsBase.IconButton? button = _contents?._button1;
        if (button is null || _data is null) return;
        GoodsBase price = GetSlotPrice();
        if (!DrawOneGoods(button._icon, button._label, price, eIconType.White, false) && button._label is not null) button._label.Text = "0";
        SetButtonEnable(button, _amount > 0 && Utils.IsEnablePrice(price));
    }

    /// <summary>The price of the chosen amount: the rows of the product's type above the held count, up to the amount, within the player's level.</summary>
    public GoodsBase GetSlotPrice()
    {
        if (_data is null) return new GoodsBase();
        _dbData ??= DBTableData.GetTable<DataTable.CashShop>();
        return _dbData.GetSumSlotPrice((eCashType)Utils.GetCashType(_data._productNo), _data._currentAmount, _amount);
    }

    /// <summary>One step up, wrapping past the stepping bound to 1; a held button stops at the bound.</summary>
    public override void OnClickAmountUp()
    {
        int next = _amount + 1;
        if (next > _maxBuySlot) next = 1;
        _amount = next;
        if (next == _maxBuySlot) _pressUp = false;
        RefreshInfo();
    }

    /// <summary>One step down, wrapping below 1 to the stepping bound; a held button stops at 1.</summary>
    public override void OnClickAmountDown()
    {
        int next = _amount >= 2 ? _amount - 1 : _maxBuySlot;
        _amount = next;
        if (next == 1) _pressDown = false;
        RefreshInfo();
    }
}
