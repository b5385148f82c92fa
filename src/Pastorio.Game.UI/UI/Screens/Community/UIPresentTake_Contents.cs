using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The present box's widgets: its fixed captions, the empty-box marker, the description, take all and close.</summary>
public class UIPresentTake_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _emptyList;
    public Label? _desc;
    public UIContentsBase.Button? _takeAll;
    public UIContentsBase.Button? _close;
}
