using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The seed shop's widgets: its captions, title and close button.</summary>
public class UISeedShop_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public Button _close = new();
}
