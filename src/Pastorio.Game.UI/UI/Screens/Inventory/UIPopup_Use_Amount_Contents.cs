using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>The widgets of the dish and gold-coin popups: picture, name, the amount and its buttons, the stack, the goods and the two buttons.</summary>
public class UIPopup_Use_Amount_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UISprite? _image;
    public Button? _amountUp;
    public Button? _amountDown;
    public InputField? _inputAmount;
    public Label? _useAmount;
    public Label? _invenAmount;
    public List<GoodsInfo> _actionGoods = [];
    public Button? _close;
    public Button? _use;
}
