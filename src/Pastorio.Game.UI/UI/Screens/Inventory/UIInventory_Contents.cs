using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>The inventory screens' widgets: the fixed captions and the sell button.</summary>
public class UIInventory_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Button? _sell;
    public Button? _close;
}
