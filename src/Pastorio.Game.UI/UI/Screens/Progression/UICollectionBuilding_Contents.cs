using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>An object slot of the building collection popup: the object in its frame, or the not-yet-released mark.</summary>
public sealed class UICollectionBuilding_Contents
{
    public Button? _button;
    public UISprite? _image;
    public UISprite? _backGround;
    public GameObject? _release;
}
