using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The collection completion notice's widgets: the title, the object pictures and its fades.</summary>
public class UIPopup_Complete_Collection_Contents : UIContentsBase
{
    public Label? _title;
    public List<UISprite> _objects = [];
    public TweenAlpha? _tween;
    public TweenAlpha? _fadeIn;
}
