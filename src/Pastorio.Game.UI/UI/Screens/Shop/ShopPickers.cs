namespace Pastorio.UI.Screens.Shop;

/// <summary>What the amount pickers share: the largest-amount line.</summary>
public static class ShopPickers
{
    /// <summary>The maximum label: type 2 of the popup text with the largest amount.</summary>
    public static void SetMaxAmount(UIPopup_Select_Amount_Contents? contents, int textKey, UIPopupSelectAmountData? data)
    {
        if (contents?._maxAmount is not { } label || data is null) return;
        label.Text = Utils.SafeFormat(UIBase.GetText(eTextCategory.Popup, textKey, 2), data._maxAmount);
    }
}
