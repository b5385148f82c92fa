namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The hatchery and the nest page: animal pages with the shared sub tab routing whose products stand one a
/// row in a downward list, the row at real index r showing the product at position |r|.
/// </summary>
public abstract class UIShopAnimalListPage : UIShop
{
    public override void OnChangeSubTab(int tab) => ChangeAnimalPage(tab);

    public override void InitWrapContents() => InitVerticalWrapContents();

    public override void ClearOutOfRange() => ClearVerticalOutOfRange();

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        SetRow(item, index, GetItemByIndex(index));
    }

    /// <summary>Shows the product at list position <paramref name="index"/> (none hides the row) in the row object.</summary>
    public abstract void SetRow(GameObject item, int index, ShopItemInfo? info);
}
