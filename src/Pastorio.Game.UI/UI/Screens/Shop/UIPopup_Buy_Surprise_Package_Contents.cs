/*
 * Holds the widgets that UIPopupBuySurprisePackage fills and wires to its handlers.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the surprise package popup.</summary>
public class UIPopup_Buy_Surprise_Package_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public Label? _message;
    /// <summary>
    /// Set at setup, then redrawn by the popup's OnUpdate from the offer's RemainTime.
    /// </summary>
    public UITimeLimit? _limit;
    public Button? _buy;
    public Button? _close;
    public GameObject? _refundJA;
    public Button? _refund;
}
