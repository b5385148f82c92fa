using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the lobby: its captions, a block per owned package with its tap, the empty note and the blocks' grid.</summary>
public class UIPackage_Lobby_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _flatRate;
    public GameObject? _benBoost;
    public GameObject? _renBoost;
    public GameObject? _empty;
    public Pastorio.Engine.UI.Button? _flatRateButton;
    public Pastorio.Engine.UI.Button? _benBoostButton;
    public Pastorio.Engine.UI.Button? _renBoostButton;
    public Pastorio.Engine.UI.Button? _close;
    public Table? _grid;
}
