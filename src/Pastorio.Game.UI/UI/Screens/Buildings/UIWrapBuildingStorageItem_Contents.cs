using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>One cell of the storage grid: the face of a stored building or of a free slot, the anchor of the building's HUD and the cell's button.</summary>
public class UIWrapBuildingStorageItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _use;
    public GameObject? _empty;
    public Label? _name;
    public UISprite? _image;
    public Transform? _hud;
    public Pastorio.Engine.UI.Button? _button;
    public UIBuildingStorage.StorageInfo? _info;
}
