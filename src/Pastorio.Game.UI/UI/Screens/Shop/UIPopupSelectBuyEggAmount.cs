using System.Globalization;

namespace Pastorio.UI.Screens.Shop;

/// <summary>How many eggs to buy; an egg with a bonus shows its ratio and the bonus eggs the amount brings.</summary>
public class UIPopupSelectBuyEggAmount : UIPopupSelectAmount
{
    /// <summary>Popup 64/3 with the bonus ratio and amount for a bonus egg, else Popup 64/2 with the largest amount.</summary>
    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        if (_contents?._maxAmount is not { } label || _data is null) return;
        if (GetBonus() is { } bonus) label.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.SelectBuyAmount, 3), bonus.BonusRatio, bonus.BonusAmount);
        else ShopPickers.SetMaxAmount(_contents, TextPopup.SelectBuyAmount, _data);
    }

    /// <summary>The amount label alone: "amount + bonus eggs" for a bonus egg.</summary>
    public override void SetSelectAmount()
    {
        if (_contents?._amount is not { } label) return;
        label.Text = GetBonus() is { } bonus
            ? string.Format(CultureInfo.InvariantCulture, "{0} + {1}", _amount, GetBonusEggs(_amount, bonus.BonusRatio, bonus.BonusAmount))
            : _amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bonus eggs of an amount: a bonus for every whole ratio, none when the ratio is 0.</summary>
    public static int GetBonusEggs(int amount, int ratio, int bonusAmount) => ratio == 0 ? 0 : amount / ratio * bonusAmount;

    private DataForm.EggBonusData? GetBonus() =>
        _data is null ? null : DBTableData.GetTable<DataTable.EggBonusData>().GetData(_data._productNo);
}
