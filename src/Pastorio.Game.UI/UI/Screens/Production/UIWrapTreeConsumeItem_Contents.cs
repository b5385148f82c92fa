using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>One consume row's widgets: the points with the point object's picture, the time, the experience and the price on its button.</summary>
public class UIWrapTreeConsumeItem_Contents
{
    public GameObject? _go;
    public Label? _consumePoint;
    public UISprite? _consumeImage;
    public Table? _consumeTable;
    public Label? _exp;
    public Table? _expTable;
    public Label? _interval;
    public UISprite? _costImage;
    public Label? _cost;
    public Pastorio.Engine.UI.Button? _button;
}
