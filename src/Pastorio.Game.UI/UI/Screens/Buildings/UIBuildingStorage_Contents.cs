using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the building storage: its captions, the grid's row items, the slot label and the screen's buttons.</summary>
public class UIBuildingStorage_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public List<UIWrapBuildingStorageItem> _items = [];
    public Label? _slot;
    public Button? _allComplete;
    public Button? _buySlot;
    public Button? _close;
}
