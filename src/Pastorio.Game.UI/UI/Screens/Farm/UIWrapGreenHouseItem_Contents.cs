using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>One cell of the greenhouse grid: its plot, name, picture, town mark and the anchor its HUD hangs under.</summary>
public class UIWrapGreenHouseItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public readonly List<Label> _nonExcuteLabel = [];
    public GameObject? _harvest;
    public GameObject? _townFarm;
    public Label? _name;
    public UITexture? _image;
    public Transform? _hud;
    public Pastorio.Engine.UI.Button? _button;
    public FarmData? _info;
}
