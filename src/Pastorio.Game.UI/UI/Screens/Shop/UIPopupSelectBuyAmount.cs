namespace Pastorio.UI.Screens.Shop;

/// <summary>How many of a product to buy: the largest amount under the field, and the opener's caution line.</summary>
public class UIPopupSelectBuyAmount : UIPopupSelectAmount
{
    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        ShopPickers.SetMaxAmount(_contents, TextPopup.SelectBuyAmount, _data);
    }

    /// <summary>Popup 64/text type when the opener gives one; the town farm's own line (Popup 64/5) before any other.</summary>
    public override void SetCaution()
    {
        if (_contents?._caution is not { } caution || _data is null) return;
        if (Utils.IsTownFarm(_data._productNo)) caution.Text = GetText(eTextCategory.Popup, TextPopup.SelectBuyAmount, 5);
        else if (_data._textType > 0) caution.Text = GetText(eTextCategory.Popup, TextPopup.SelectBuyAmount, _data._textType);
    }
}
