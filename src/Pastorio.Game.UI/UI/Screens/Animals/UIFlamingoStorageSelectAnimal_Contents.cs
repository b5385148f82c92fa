using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The choice screen's widgets: captions, the slot counter, the store and close buttons, and the row items of the grid.</summary>
public class UIFlamingoStorageSelectAnimal_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _selectInfo;
    public Button? _button1;
    public Button? _button2;
    public readonly List<UIWrapFlamingoStorageSelectItem> _items = [];
}
