using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The new-object notice's widgets: captions, the message, the name, the picture and the OK button.</summary>
public class UIPopup_Get_New_Object_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _message;
    public Label? _name;
    public UISprite? _image;
    public Pastorio.Engine.UI.Button? _ok;
}
