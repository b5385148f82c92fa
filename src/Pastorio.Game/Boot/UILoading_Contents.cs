using Pastorio.Engine.UI;

namespace Pastorio.Boot;

/// <summary>The widgets of the loading screen.</summary>
public class UILoading_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _loading;
    public Label? _state;
    public Label? _tip;
}
