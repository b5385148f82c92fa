using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the notice of a completed task.</summary>
public class UIPopup_Non_Function_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public Label? _subMessage;
    public UISprite? _left;
    public UISprite? _right;
    public TweenAlpha? _tween;
}
