namespace Pastorio.UI.Screens.Shop;

public partial class UIShop
{
    /// <summary>
    /// The sub tab bar the hatchery, the animal page and the nest share: with key = tab + 10, 10 changes to the
    /// hatchery and 11 to the animal page, each with a record of its category; 12 fetches the nest's state
    /// first and changes to the nest page on its reply. Other keys, and the page already shown, do nothing.
    /// </summary>
    public void ChangeAnimalPage(int tab)
    {
        switch (tab + (int)eShopTopCategory.Animal * 10)
        {
            case (int)eShopCategory.Animal_Hatch:
                ChangeShopPage(eUIType.Shop_Animal_Hatch, eShopCategory.Animal_Hatch);
                break;
            case (int)eShopCategory.Animal:
                ChangeShopPage(eUIType.Shop_Animal, eShopCategory.Animal);
                break;
            case (int)eShopCategory.Animal_Nest:
                OpenZarirazNest();
                break;
        }
    }

    /// <summary>Fetches the nest's state; its reply opens the nest page.</summary>
    public void OpenZarirazNest()
    {
        if (_Type == eUIType.Shop_Animal_Nest) return;
        HttpManager.Instance?.Request(new Request_GetZarirazNest(), OnCompleteGetZarirazNest);
    }

    /// <summary>Parks the nest's state for the nest page and changes to it; a failed fetch leaves this page.</summary>
    public void OnCompleteGetZarirazNest(Response_GetZarirazNest? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetZarirazNest, reply);
        ChangeShopPage(eUIType.Shop_Animal_Nest, eShopCategory.Animal_Nest);
    }

    /// <summary>The first real index of a downward list of <paramref name="count"/> entries: min(1 − count, 0); the last is 0.</summary>
    public static int GetVerticalMinIndex(int count) => Math.Min(1 - count, 0);

    /// <summary>Binds a downward list of one product a row: real indices min(1 − n, 0) to 0, row r showing product |r|.</summary>
    public void InitVerticalWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.CellsPerItem = 1;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = GetVerticalMinIndex(_itemList.Count);
        _wrapContent.MaxIndex = 0;
        ClearOutOfRange();
    }

    /// <summary>The rows of a downward list outside its range are given the position past the last product, so they hide.</summary>
    public void ClearVerticalOutOfRange() => _wrapContent?.ForEachOutsideRange(item => OnUpdateItem(item, 0, -_itemList.Count));

    private void ChangeShopPage(eUIType next, eShopCategory category)
    {
        if (next == _Type) return;
        UIManager.Instance.ChangePopup(_Type, next, new UIPopupShopData { _shopCategory = category });
    }
}
