using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the alert.</summary>
public class UIPopup_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public Button? _button;
}
