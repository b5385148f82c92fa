using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>One cell of a stall row, with its three looks: a listing, an empty slot and the buy-slot cell.</summary>
public class UIWrapStallItem_Contents
{
    public GameObject? _go;
    public Normal _normal = new();
    public Empty _empty = new();
    public Empty _buySlot = new();

    /// <summary>A listing: background, name, amount, picture, price, sold-out mark and button.</summary>
    public class Normal
    {
        public GameObject? _go;
        public UISprite? _background;
        public Label? _name;
        public Label? _amount;
        public UISprite? _image;
        public Label? _price;
        public GameObject? _soldOut;
        public Label? _soldOutLabel;
        public Engine.UI.Button? _button;
    }

    /// <summary>An empty slot or the buy-slot cell: name, description and button.</summary>
    public class Empty
    {
        public GameObject? _go;
        public Label? _name;
        public Label? _desc;
        public Engine.UI.Button? _button;
    }
}
