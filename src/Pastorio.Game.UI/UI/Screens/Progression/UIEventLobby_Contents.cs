using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The lobby's widgets: captions, the notice, lucky bag and breeding banners, the grid that closes them up, and close.</summary>
public class UIEventLobby_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Pastorio.Engine.UI.Button? _notice;
    public Pastorio.Engine.UI.Button? _luckyBag;
    public Pastorio.Engine.UI.Button? _breed;
    public Table? _grid;
    public Pastorio.Engine.UI.Button? _close;
}
