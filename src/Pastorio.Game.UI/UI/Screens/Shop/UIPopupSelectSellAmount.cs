namespace Pastorio.UI.Screens.Shop;

/// <summary>How many of a held product to sell; the select button shows the money the amount brings.</summary>
public class UIPopupSelectSellAmount : UIPopupSelectAmount
{
    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        ShopPickers.SetMaxAmount(_contents, TextPopup.SelectSellAmount, _data);
    }
}
