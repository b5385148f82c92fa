namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// Buying back a registered animal from the collection book: its card with the restore button, the choice of
/// the price, and the animal placed unconfirmed on the field, whose confirmation by the player is the purchase.
/// </summary>
public static class CollectionRestore
{
    /// <summary>The texts of Info 5 on the card's buttons: close and buy back.</summary>
    public const int CloseText = 1, RestoreText = 6;

    /// <summary>A registered animal whose shop row offers a restore price in at least one kind of goods.</summary>
    public static bool IsEnableRestore(int animalNo)
    {
        if (GameInfo.Instance?._AnimalMastery.IsRegistration(animalNo) != true) return false;
        DataForm.AnimalShop? row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo);
        return row is not null && (row.RestoreCash > 0 || row.RestoreGold > 0 || row.RestoreLove > 0 || row.RestoreCoin > 0);
    }

    /// <summary>The animal's card: a plain close button, and the restore button enabled when the animal can be bought back.</summary>
    public static void OpenAnimal(int animalNo) => UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Animal, new UIPopupDescProductData
    {
        _productNo = animalNo,
        _button1 = new UIPopupButton { _name = UIBase.GetText(eTextCategory.Info, TextInfo.ButtonName, CloseText) },
        _button2 = new UIPopupButton
        {
            _name = UIBase.GetText(eTextCategory.Info, TextInfo.ButtonName, RestoreText),
            _action = CheckRestoreAnimal,
            _enable = IsEnableRestore(animalNo),
        },
    });

    /// <summary>The restore prices of the animal, a price of 0 or less marked as not offered.</summary>
    public static GoodsBase GetRestorePrice(int animalNo)
    {
        DataForm.AnimalShop? row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo);
        return new GoodsBase
        {
            _cash = Offered(row?.RestoreCash ?? 0),
            _gold = Offered(row?.RestoreGold ?? 0),
            _love = Offered(row?.RestoreLove ?? 0),
            _coin = Offered(row?.RestoreCoin ?? 0),
        };
    }

    private static int Offered(int price) => price > 0 ? price : GoodsBase.NotOffered;

    /// <summary>The card's restore button: the choice of the price, whose buttons both lead to <see cref="RestoreAnimal"/>.</summary>
    public static void CheckRestoreAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _productNo = data._productNo,
            _title = UIBase.GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = UIBase.GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 1),
            _goods = GetRestorePrice(data._productNo),
            _button1 = new UIPopupButton { _action = RestoreAnimal },
            _button2 = new UIPopupButton { _action = RestoreAnimal },
        });
    }

    /// <summary>
    /// A full map refuses with its alert and leaves the screens open; otherwise every screen closes, the
    /// animal stands unconfirmed at the camera anchor and the field waits for its spot. The price is paid
    /// when the player confirms the placement.
    /// </summary>
    public static void RestoreAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (UnitManager.IsNull || !UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
            return;
        }
        UIManager.Instance.CloseAllPopup();
        UnitManager.Instance.CreateRestoreAnimal(eRestoreType.restore, data._productNo, 0, eUnitFunctionType.empty);
        GameInfo.Instance?._FieldState.SetFieldState(eFieldState.BuyAnimal);
    }
}
