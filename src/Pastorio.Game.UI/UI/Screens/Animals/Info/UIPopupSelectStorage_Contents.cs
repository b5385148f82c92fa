using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>The widgets of the storage choice: one holder per storage.</summary>
public class UIPopupSelectStorage_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public StorageInfo _storage = new();
    public StorageInfo _restroom = new();
    public StorageInfo _flamingo = new();
    public Engine.UI.Button? _close;

    /// <summary>One choice: its object and button, the building picture, the fill label and the "cannot use" mark.</summary>
    public class StorageInfo
    {
        public GameObject? _go;
        public Engine.UI.Button? _button;
        public UISprite? _image;
        public Label? _slot;
        public GameObject? _cantUse;
    }
}
