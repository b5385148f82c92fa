using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>One line of the notice: its number, its message, the background of every second line and the connector to the line above.</summary>
public sealed class UINoticeItem_Contents : UIContentsBase
{
    public Label? _index;
    public Label? _message;
    public UISprite? _background;
    public UISprite? _connect;
}
