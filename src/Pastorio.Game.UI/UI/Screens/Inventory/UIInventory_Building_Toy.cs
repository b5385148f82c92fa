/*
 * Narrows the inherited list of held buildings to those whose table row has Use_Santa at 1.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>The toy map's buildings.</summary>
public class UIInventory_Building_Toy : UIInventory_Building
{
    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Toy_Tab1;

    public override bool IsEnableUse(int productNo) => Row(productNo) is { } row && (row.Use_Santa == 1);
}
