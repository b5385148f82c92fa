using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the goods choice: the premium price button and the gold price button.</summary>
public class UIPopup_Select_Goods_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public IconButton? _button1;
    public IconButton? _button2;
}
