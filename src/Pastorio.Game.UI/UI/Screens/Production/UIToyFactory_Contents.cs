using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The toy factory's widgets: the toy slots, the renewal countdown, the price-or-advert renew button, the make button and the love and gold price labels.</summary>
public class UIToyFactory_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public readonly List<ToyFactoryItem> _items = [];
    public UITimeLimit? _limit;
    public UIADChanceButton? _refresh;
    public Button _make = new();
    public Label? _love;
    public Label? _gold;
    public Button _close = new();

    /// <summary>One toy slot: its grade background and the toy's picture on a button.</summary>
    public sealed class ToyFactoryItem
    {
        public GameObject? _go;
        public Pastorio.Engine.UI.Button? _button;
        public UISprite? _background;
        public UISprite? _image;
    }
}
