namespace Pastorio.UI.Screens.Inventory;

/// <summary>The zoo's buildings: those usable in the zoo or on its tiles.</summary>
public class UIInventory_Building_Zoo : UIInventory_Building
{
    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Zoo_Tab1;

    public override bool IsEnableUse(int productNo) => Row(productNo) is { } row && (row.Use_Zoo == 1 || row.Use_Tile == 1);
}
