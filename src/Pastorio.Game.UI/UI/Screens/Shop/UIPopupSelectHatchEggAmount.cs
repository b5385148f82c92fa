namespace Pastorio.UI.Screens.Shop;

/// <summary>How many eggs to hatch; the select button keeps its layout look.</summary>
public class UIPopupSelectHatchEggAmount : UIPopupSelectAmount
{
    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        ShopPickers.SetMaxAmount(_contents, TextPopup.SelectHatchAmount, _data);
    }

    public override void SetButton()
    {
    }
}
