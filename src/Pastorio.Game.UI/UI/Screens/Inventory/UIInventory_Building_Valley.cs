/*
 * Narrows the inherited list of held buildings to those whose row has Use_Valley at 1.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>The valley's buildings.</summary>
public class UIInventory_Building_Valley : UIInventory_Building
{
    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Valley_Tab1;

    public override bool IsEnableUse(int productNo) => Row(productNo) is { } row && (row.Use_Valley == 1);
}
