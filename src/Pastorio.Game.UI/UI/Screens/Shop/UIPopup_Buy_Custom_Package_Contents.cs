using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the custom package popup; <see cref="_slotList"/> holds the slots in the layout's order, main slots first.</summary>
public class UIPopup_Buy_Custom_Package_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public List<UIPopupBuyCustomPackage.CustomPackageSlotInfo> _slotList = [];
    public Button? _buy;
    public Button? _close;
    public Label? _goodsDesc;
    public GoodsInfo? _townScore;
    public GameObject? _refundJA;
    public Button? _refund;
}
