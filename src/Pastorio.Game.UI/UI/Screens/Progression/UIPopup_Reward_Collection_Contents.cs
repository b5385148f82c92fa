using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The collection reward notice's widgets: the title, the goods slots with their table, and its fades.</summary>
public class UIPopup_Reward_Collection_Contents : UIContentsBase
{
    public Label? _title;
    public List<GoodsInfo> _rewards = [];
    public Table? _grid;
    public TweenAlpha? _tween;
    public TweenAlpha? _fadeIn;
}
