using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the flat-rate calendar: captions, the grid of description lines and the fixed day cells.</summary>
public class UIPackage_FlatRate_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Table? _descGrid;
    public List<UIPackageFlatRateInAppRewardItem> _rewards = [];
    public Pastorio.Engine.UI.Button? _close;
}
