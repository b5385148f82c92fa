using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The normal tab's widgets: captions, the name search field and the close button.</summary>
public class UIFlamingoNormal_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public InputField? _search;
    public Pastorio.Engine.UI.Button? _close;
}
