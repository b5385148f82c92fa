using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of the founding screen: the fixed captions, the name field, the emblem preview and the found button.</summary>
public class UITownMake_Contents : Behaviour
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _input;
    public UITownEmblem? _emblem;
    public UIContentsBase.Button? _make;
}
