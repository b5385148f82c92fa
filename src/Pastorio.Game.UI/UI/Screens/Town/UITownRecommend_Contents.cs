using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of the recommended towns: the fixed captions, the search field and button, and the refresh button.</summary>
public class UITownRecommend_Contents : Behaviour
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _input;
    public UIContentsBase.Button? _search;
    public UIContentsBase.Button? _refresh;
}
