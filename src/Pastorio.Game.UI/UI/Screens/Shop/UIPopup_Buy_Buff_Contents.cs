using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the buff purchase: the buff's image, title and message, and the short and the long offer, each a price button with its period.</summary>
public class UIPopup_Buy_Buff_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public UISprite? _image;
    public IconButton? _buy24h;
    public Label? _period24h;
    public IconButton? _buy7d;
    public Label? _period7d;
}
