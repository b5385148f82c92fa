namespace Pastorio.UI.Screens.Inventory;

/// <summary>The farm's buildings (also on any map outside beach to turtle): those usable on the field.</summary>
public class UIInventory_Building_Farm : UIInventory_Building
{
    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Farm_Tab1;

    public override bool IsEnableUse(int productNo) => Row(productNo) is { } row && (row.Use_Field == 1);
}
