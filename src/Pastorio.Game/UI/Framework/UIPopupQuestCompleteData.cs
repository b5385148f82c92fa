namespace Pastorio.UI.Framework;

/// <summary>Parameters of the quest completion popup.</summary>
public class UIPopupQuestCompleteData : UIBaseData
{
    public UIPopupButton? _button;
}
