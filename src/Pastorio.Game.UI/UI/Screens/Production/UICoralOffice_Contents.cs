using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The coral office's widgets: where collected goods fly out from, the dive countdown and button, and the dive and cure animations.</summary>
public class UICoralOffice_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Transform? _hudPoint;
    public UITimeLimit? _limit;
    public Button _dive = new();
    public UIAnimation? _diveAnimation;
    public UIAnimation? _cureAnimation;
    public Button _close = new();
}
