using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The gift house's widgets: captions and the chosen gift's detail panel.</summary>
public class UIGiftHouse_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Pastorio.Engine.UI.Button? _desc;
    public Label? _limitLv;
    public UISprite? _image;
    public Label? _amount;
    public Pastorio.Engine.UI.Button? _take;
    public Label? _takeLabel;
    public GameObject? _reward;
    public Pastorio.Engine.UI.Button? _closeButton;
}
