using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>
/// The base of a screen's widget holder (named after the screen with "_Contents"). A holder has no
/// behaviour: its template fills its fields, and the screen reads them. The nested records group the
/// widget sets many screens share.
/// </summary>
public class UIContentsBase : Behaviour
{
    /// <summary>An object with its sprite and label.</summary>
    public class Default
    {
        public GameObject? _go;
        public UISprite? _sprite;
        public Label? _label;
    }

    /// <summary>A button with its caption.</summary>
    public class Button
    {
        public Label? _label;
        public Pastorio.Engine.UI.Button? _button;
    }

    /// <summary>A button with its caption and icon.</summary>
    public class IconButton
    {
        public Label? _label;
        public Pastorio.Engine.UI.Button? _button;
        public UISprite? _icon;
    }

    /// <summary>A button with its caption and a goods slot (a price).</summary>
    public class GoodsButton
    {
        public Label? _label;
        public Pastorio.Engine.UI.Button? _button;
        public GoodsInfo? _goods;
    }

    /// <summary>A goods slot: its object, the table that lays it out, the icon and the amount.</summary>
    public class GoodsInfo
    {
        public GameObject? _go;
        public Table? _grid;
        public UISprite? _sprite;
        public Label? _label;
    }
}
