using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the upgrade completion: the building before and after, with what improved, and the new level.</summary>
public class UIPopup_Complete_Upgrade_Building_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Default? _prevBuilding;
    public Default? _currBuilding;
    public Label? _level;
}
