namespace Pastorio.UI.Screens.Production;

/// <summary>One row of the spice chooser: four cells, each a held spice with its held amount over the amount to cook.</summary>
public class UIWrapPopupSelectCookSpiceItem : UIWrapItem
{
    public readonly List<UIWrapPopupSelectCookSpiceItem_Contents> _items = [];

    /// <summary>Cell <paramref name="cell"/> shows the spice, or hides for an entry that is none or no spice.</summary>
    public void Set(int cell, InvenAmountInfo? entry, int makeAmount, Action<InvenAmountInfo>? onClick)
    {
        if (cell < 0 || cell >= _items.Count) return;
        UIWrapPopupSelectCookSpiceItem_Contents c = _items[cell];
        int spiceNo = entry?.ProductNo ?? 0;
        bool show = entry is not null && Utils.IsSpice(spiceNo);
        SetActive(c._go, show);
        if (!show) return;
        if (c._name is not null) c._name.Text = TextData.GetProductName(spiceNo);
        DrawObject(c._image, spiceNo, 1f, 1, true);
        if (c._amount is not null) c._amount.Text = UICook.HeldOverNeeded(entry!.Amount, makeAmount);
        c._button?.OnClick.Set(() => onClick?.Invoke(entry!));
    }
}
