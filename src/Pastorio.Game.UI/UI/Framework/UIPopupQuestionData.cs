namespace Pastorio.UI.Framework;

/// <summary>Parameters of the two-button question.</summary>
public class UIPopupQuestionData : UIBaseData
{
    public UIPopupButton? _okButton;
    public UIPopupButton? _noButton;
}
