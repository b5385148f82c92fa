using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The home popup's widgets: the shared home part, and the map size now and next.</summary>
public class UIHomeInfo_Contents : UIHomeContents
{
    public Label? _current;
    public Label? _next;
    public Label? _lv;
}
