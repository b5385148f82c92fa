using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The quest popup's widgets: title, message, the OK button and the reward slots.</summary>
public class UIPopup_Quest_Complete_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public Button? _okButton;
    public List<GoodsInfo> _reward = [];
}
