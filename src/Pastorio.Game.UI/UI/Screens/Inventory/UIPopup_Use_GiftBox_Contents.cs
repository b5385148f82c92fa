using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>The gift box popup's widgets: the title, the fixed captions and its two buttons.</summary>
public class UIPopup_Use_GiftBox_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public Button? _use;
    public Button? _close;
}
