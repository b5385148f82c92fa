namespace Pastorio.UI.Screens.Progression;

/// <summary>Parameters of the quest completion popup.</summary>
public class UIPopupQuestCompleteData : UIBaseData
{
    public UIPopupButton? _button;
}
