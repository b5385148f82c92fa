using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the multiple-produce rewards popup.</summary>
public class UIPopup_Reward_Multiple_Produce_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
}
