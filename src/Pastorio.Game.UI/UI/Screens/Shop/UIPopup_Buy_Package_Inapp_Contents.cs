using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the package popup and of the older in-app popup (which has no product row nor refund block).</summary>
public class UIPopup_Buy_Package_Inapp_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UIWrapPackageShopItem? _shopItem;
    public Button? _buy;
    public Button? _close;
    public GameObject? _refundJA;
    public Button? _refund;
}
