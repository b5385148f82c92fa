using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the amount pickers; layouts without typing have no input field.</summary>
public class UIPopup_Select_Amount_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _name;
    public Button? _amountUp;
    public Button? _amountDown;
    public InputField? _inputAmount;
    public Label? _amount;
    public Label? _maxAmount;
    public Label? _caution;
    public IconButton? _button1;
}
