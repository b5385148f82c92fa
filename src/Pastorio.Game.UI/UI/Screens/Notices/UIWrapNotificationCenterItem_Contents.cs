using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>A to-do row's widgets: the fixed captions, the icon, the text, the box and the button that takes the tap.</summary>
public sealed class UIWrapNotificationCenterItem_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _desc;
    public UISprite? _back;
    public Pastorio.Engine.UI.Button? _button;
}
