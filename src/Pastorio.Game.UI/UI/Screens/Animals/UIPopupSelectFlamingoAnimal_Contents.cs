using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The target confirmation's widgets: captions, the target, the material places and the confirm and close buttons.</summary>
public class UIPopupSelectFlamingoAnimal_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Default _flamingoAnimal = new();
    public readonly List<Material> _materials = [];
    public Button _select = new();
    public Pastorio.Engine.UI.Button? _close;

    /// <summary>One material place: its object, picture, name and held-against-needed label.</summary>
    public class Material
    {
        public GameObject? _go;
        public UISprite? _sprite;
        public Label? _name;
        public Label? _amount;
    }
}
