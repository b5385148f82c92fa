using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>One cell of an inventory row: three faces, exactly one shown.</summary>
public class UIWrapInvenItem_Contents
{
    public GameObject? _go;
    public Normal _normal = new();
    public Empty _empty = new();
    public BuySlot _buySlot = new();

    /// <summary>An item: background, badges, name, amount, picture and its button.</summary>
    public class Normal
    {
        public GameObject? _go;
        public UISprite? _back;
        public GameObject? _legend;
        public Label? _name;
        public Label? _amount;
        public UISprite? _image;
        public GameObject? _notRegistration;
        public GameObject? _sell;
        public Button? _button;

        /// <summary>The picture's texture under <see cref="_image"/>, once the first draw has made it.</summary>
        public UITexture? _texture;
    }

    /// <summary>A free cooking slot.</summary>
    public class Empty
    {
        public GameObject? _go;
        public Label? _name;
        public Label? _desc;
        public Button? _button;
    }

    /// <summary>The cell that buys more cooking slots.</summary>
    public class BuySlot
    {
        public GameObject? _go;
        public Label? _name;
        public Label? _desc;
        public Button? _button;
    }
}
