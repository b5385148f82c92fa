using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>The widgets of the main menu: its entries, the scroll arrows, the buff indicator and the market button.</summary>
public class UIMainMenu_Contents : UIContentsBase
{
    public List<MainMenuInfo> _menuList = [];
    public GameObject? _up;
    public GameObject? _down;
    public GameObject? _buff;
    public GameObject? _market;

    /// <summary>One menu entry: its object, icon, caption, remaining-time caption, badge, tutorial marker and type.</summary>
    public class MainMenuInfo
    {
        public GameObject? _go;
        public UISprite? _icon;
        public Label? _name;
        public Label? _time;
        public UISprite? _new;
        public GameObject? _tutorial;
        public eMainMenuType _type;
    }
}
