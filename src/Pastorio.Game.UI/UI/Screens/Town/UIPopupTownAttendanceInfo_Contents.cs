using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The attendance information's widgets: its captions, the town's attendance and the OK button.</summary>
public class UIPopupTownAttendanceInfo_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UITownAttendance_Contents.TownAttendanceInfo _town = new();
    public Button _ok = new();
}
