/*
 * Holds the text input's labels, input field and two buttons as references that stay null until
 * assigned.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the text input.</summary>
public class UIPopup_Input_Text_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public InputField? _input;
    public Label? _textLimit;
    public Button? _okButton;
    public Button? _noButton;
}
