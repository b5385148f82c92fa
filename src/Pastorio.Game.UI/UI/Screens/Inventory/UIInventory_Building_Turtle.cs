/*
 * Narrows the inherited list of held buildings to those whose row has Use_Turtle at 1.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>The turtle island's buildings.</summary>
public class UIInventory_Building_Turtle : UIInventory_Building
{
    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Turtle_Tab1;

    public override bool IsEnableUse(int productNo) => Row(productNo) is { } row && (row.Use_Turtle == 1);
}
