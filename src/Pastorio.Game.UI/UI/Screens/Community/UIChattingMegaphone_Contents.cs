/*
 * Holds the widget references of the megaphone popup; the label list starts empty and the rest may
 * be null.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The widgets of the megaphone popup.</summary>
public class UIChattingMegaphone_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _amount;
    public Grid? _amountGrid;
    public InputField? _input;
    public Button? _send;
    public Button? _close;
}
