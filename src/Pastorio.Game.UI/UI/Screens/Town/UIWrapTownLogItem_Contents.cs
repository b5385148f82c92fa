using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a log line.</summary>
public class UIWrapTownLogItem_Contents
{
    public UISprite? _backGround;
    public UISprite? _mark;
    public Label? _name;
    public Label? _date;
    public Label? _text;
}
