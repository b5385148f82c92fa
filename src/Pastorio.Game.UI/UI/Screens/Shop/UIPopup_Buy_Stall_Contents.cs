/*
 * Holds the widgets that UIPopupBuyStall fills from its listing data.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the stall purchase popup.</summary>
public class UIPopup_Buy_Stall_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _amount;
    public Label? _sellGoldPerUnit;
    /// <summary>
    /// Unit price times amount, multiplied as long so it cannot overflow int.
    /// </summary>
    public Label? _totalSellGold;
    public Button? _buyButton;
}
