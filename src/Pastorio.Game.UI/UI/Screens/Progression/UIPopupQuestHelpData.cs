namespace Pastorio.UI.Screens.Progression;

/// <summary>Parameters of the quest help popup.</summary>
public class UIPopupQuestHelpData : UIBaseData
{
    public UIPopupButton? _close;
    public UIPopupButton? _shortCut;
}
