namespace Pastorio.UI.Screens.Inventory;

/// <summary>The beach's buildings: those usable on sand or on sea.</summary>
public class UIInventory_Building_Beach : UIInventory_Building
{
    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Beach_Tab1;

    public override bool IsEnableUse(int productNo) => Row(productNo) is { } row && (row.Use_Sand == 1 || row.Use_Sea == 1);
}
