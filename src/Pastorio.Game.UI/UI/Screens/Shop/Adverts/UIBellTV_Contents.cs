using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

/// <summary>The television's widgets: its off, on and adjusting looks, the cooldown looks, the poke, the rating gauge and the notification toggle.</summary>
public class UIBellTV_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public GameObject? _switch;
    public Button _switchButton = new();
    public GameObject? _show;
    public GameObject? _adjustment;
    public UIPushButton? _push;
    public GameObject? _enableShowAD;
    public GameObject? _coolTimeShowAD;
    public Label? _coolTimeMinute;
    public Label? _coolTimeSecond;
    public Button _pokeButton = new();
    public GameObject? _pokePoint;
    public GameObject? _pokeAnimation;
    public UITimeLimit? _adjust;
    public UISprite? _viewCountGauge;
    public Label? _viewCount;
    public Button _close = new();
}
