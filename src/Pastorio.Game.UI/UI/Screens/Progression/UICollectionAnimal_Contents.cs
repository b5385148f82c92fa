using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>An animal slot of a collection's panel, copied from the panel's small or big template: the animal, its mastery and the not-yet-released mark.</summary>
public class UICollectionAnimal_Contents : UIContentsBase
{
    public Pastorio.Engine.UI.Button? _button;
    public Label? _buttonLabel;
    public UISprite? _animal;
    public GameObject? _badge;
    public GameObject? _release;
    public UIMastery? _mastery;
}
