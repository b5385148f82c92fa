/*
 * Holds the widgets that UIPopupDelFriend fills and wires; each may be null and is then skipped.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The remove-or-block choice's widgets.</summary>
public class UIPopup_Del_Friend_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public Button? _button1;
    public Button? _button2;
    public Button? _close;
}
