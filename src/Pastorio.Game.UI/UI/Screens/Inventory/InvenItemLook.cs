namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// What one inventory cell shows for one entry, worked out when the list is built or refreshed, so that
/// drawing a recycled row only hands these references to its widgets: the texts, the background, the
/// badges, the picture and the one tap action of the entry.
/// </summary>
public sealed class InvenItemLook
{
    public InvenAmountInfo Entry { get; }
    public bool Sellable { get; }
    public bool Parked { get; }
    public string Name { get; } = string.Empty;
    public string Amount { get; } = string.Empty;
    public string BackGround { get; } = string.Empty;
    public string Image { get; } = string.Empty;
    public bool Legend { get; }
    public bool Registered { get; }
    public Action OnClick { get; }

    public InvenItemLook(UIInventory? owner, InvenAmountInfo entry, bool sellable, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(onClick);
        Entry = entry;
        Sellable = sellable;
        OnClick = onClick;
        if (entry.InventoryID == -1)
        {
            Name = UIBase.GetText(eTextCategory.Info, UIWrapInvenItem.SlotTexts, 0);
            Amount = UIBase.GetText(eTextCategory.Info, UIWrapInvenItem.SlotTexts, 1);
        }
        else if (entry.InventoryID == -2)
        {
            Name = UIBase.GetText(eTextCategory.Info, UIWrapInvenItem.SlotTexts, 2);
            Amount = UIWrapInvenItem.GetBuySlotDesc();
        }
        else if (entry.InventoryID >= 0)
        {
            Parked = UIWrapInvenItem.IsParkedBuilding(owner, entry);
            Name = TextData.GetProductName(entry.ProductNo);
            Amount = UIWrapInvenItem.GetAmount(entry, Parked);
            BackGround = UIWrapInvenItem.GetBackGroundName(entry.ProductNo, sellable, Parked);
            Image = UIWrapInvenItem.GetImage(entry.ProductNo);
            Legend = UIWrapInvenItem.IsLegendAnimal(entry.ProductNo);
            Registered = UIWrapInvenItem.IsRegistration(entry.ProductNo);
        }
    }
}
