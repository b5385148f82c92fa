using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>One animal slot of the send and result popups: its object, mastery, picture and the point a fly-out starts from.</summary>
public sealed class AdventurePopupSlot
{
    public GameObject? _go;
    public UIMastery? _mastery;
    public UISprite? _image;
    public Transform? _hudPoint;
}
