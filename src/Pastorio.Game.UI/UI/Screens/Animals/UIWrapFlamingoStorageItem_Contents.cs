using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>One cell of the flamingo storage: four faces, of which one shows (a stored kind, an empty slot, the buy cell, the store cell).</summary>
public class UIWrapFlamingoStorageItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public Normal _normal = new();
    public EmptySlot _empty = new();
    public EmptySlot _buySlot = new();
    public EmptySlot _storage = new();

    /// <summary>A stored kind: its back, name, number, picture, sell mark and button.</summary>
    public sealed class Normal
    {
        public GameObject? _go;
        public UISprite? _back;
        public Label? _name;
        public Label? _amount;
        public UISprite? _image;
        public GameObject? _sell;
        public Pastorio.Engine.UI.Button? _button;
    }

    /// <summary>A face with a name and a description: the empty slot, the buy cell and the store cell.</summary>
    public sealed class EmptySlot
    {
        public GameObject? _go;
        public Label? _name;
        public Label? _desc;
        public Pastorio.Engine.UI.Button? _button;
    }
}
