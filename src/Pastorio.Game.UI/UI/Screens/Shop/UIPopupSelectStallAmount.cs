using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// How many of an ingredient to put on the player's own stall, and at what price a unit (at most the
/// ingredient's highest). The select button shows the total; the stall takes a tenth of it as its fee, and
/// the listing needs an amount, a fee the player can pay and a price of at least 10 gold a unit.
/// </summary>
public class UIPopupSelectStallAmount : UIPopupSelectAmount
{
    /// <summary>The lowest price a unit may be listed at.</summary>
    public const int MinGoldPerUnit = 10;

    /// <summary>The stall's fee in percent of the total.</summary>
    public const int FeePercent = 10;

    public const string FeeShortFormat = "[c][bb3612]{0}[-][/c]";

    public InputField? _sellGold;
    public Label? _fees;
    public Table? _table;
    public int _maxGoldPerUnit;

    private int _goldPerUnit;

    /// <summary>The price a unit is listed at now.</summary>
    public int GoldPerUnit => _goldPerUnit;

    /// <summary>The base buttons, and the price field's typing.</summary>
    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        if (_sellGold is not null) _sellGold.Changed += _ => OnChangeSellGold();
    }

    public override void RefreshInfo()
    {
        SetSelectAmount();
        SetButton();
        SetFees();
    }

    /// <summary>The base step; the price field starts at the ingredient's highest price a unit.</summary>
    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        if (_data is null) return;
        _maxGoldPerUnit = DBTableData.GetTable<DataTable.CookingIngredientData>().GetData(_data._productNo)?.StallMaxGoldPerUnit ?? 0;
        _goldPerUnit = _maxGoldPerUnit;
        if (_sellGold is not null)
        {
            _sellGold.DigitsOnly = true;
            _sellGold.CharacterLimit = _maxGoldPerUnit.ToString(CultureInfo.InvariantCulture).Length;
            _sellGold.SetText(_goldPerUnit.ToString(CultureInfo.InvariantCulture), notify: false);
        }
        SetFees();
    }

    /// <summary>The total on the select button; enabled with an amount, a fee the player can pay and a price of at least 10.</summary>
    public override void SetButton()
    {
        UIContentsBase.IconButton? button = _contents?._button1;
        if (button is null || _data is null) return;
        var total = new GoodsBase { _gold = (int)Math.Min(GetTotal(), int.MaxValue) };
        if (!DrawOneGoods(button._icon, button._label, total, eIconType.White, false) && button._label is not null) button._label.Text = "0";
        SetButtonEnable(button, _amount > 0 && IsEnablePayFee() && _goldPerUnit >= MinGoldPerUnit);
    }

    /// <summary>Hands the amount and the price a unit (in gold) back, then the select action and close.</summary>
    public override void OnClickSelect()
    {
        if (_data is not null) _data._price = new GoodsBase { _gold = _goldPerUnit };
        base.OnClickSelect();
    }

    /// <summary>The typed price a unit (empty = 0), capped at the highest and written back.</summary>
    public void OnChangeSellGold()
    {
        if (_sellGold is null) return;
        string text = _sellGold.Text;
        int typed;
        if (text.Length == 0) typed = 0;
        else if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out typed)) typed = _goldPerUnit;
        _goldPerUnit = Math.Min(typed, _maxGoldPerUnit);
        _sellGold.SetText(_goldPerUnit.ToString(CultureInfo.InvariantCulture), notify: false);
        RefreshInfo();
    }

    /// <summary>The price a unit times the amount, in 64 bits.</summary>
    public long GetTotal() => (long)_goldPerUnit * _amount;

    /// <summary>A tenth of the total, rounded down, in 64 bits.</summary>
    public long GetFee() => GetTotal() * FeePercent / 100;

    private bool IsEnablePayFee() => CharInfo.Instance._Goods.Gold >= GetFee();

    /// <summary>The fee with thousands separators, red when the player cannot pay it.</summary>
    private void SetFees()
    {
        if (_fees is null) return;
        string fee = Utils.SetCommaString(GetFee());
        _fees.Text = IsEnablePayFee() ? fee : string.Format(FeeShortFormat, fee);
        _table?.Reposition();
    }
}
