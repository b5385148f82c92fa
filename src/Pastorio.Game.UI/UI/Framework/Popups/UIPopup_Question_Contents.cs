/*
 * Holds the question's two labels and two answer buttons, each null until assigned.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the question.</summary>
public class UIPopup_Question_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public Button? _okButton;
    public Button? _noButton;
}
