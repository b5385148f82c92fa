namespace Pastorio.UI.Screens.Inventory;

/// <summary>Parameters of the inventory screens: the list to open on.</summary>
public class UIPopupInventoryData : UIBaseData
{
    public UIInventory.eInvenCategory _invenCategory;
}
