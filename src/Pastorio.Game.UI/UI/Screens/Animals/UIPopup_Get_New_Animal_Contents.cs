using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The widgets of the new-animal notice.</summary>
public class UIPopup_Get_New_Animal_Contents : UIContentsBase
{
    public Label? _title;
    public UISprite? _image;
    public TweenAlpha? _tween;
}
