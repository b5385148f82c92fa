using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The mastery reward notice's widgets: the title, the product's picture, the goods slots with their table, and its fades.</summary>
public class UIPopup_Reward_Mastery_Contents : UIContentsBase
{
    public TweenAlpha? _tween;
    public TweenAlpha? _fadeIn;
    public Label? _title;
    public UISprite? _image;
    public List<GoodsInfo> _rewards = [];
    public Table? _grid;
}
