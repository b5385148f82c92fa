using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The attendance board's widgets: captions, title, today's day, reward and remaining days, the day cells and the close button.</summary>
public class UIAttendanceBonus_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public Label? _day;
    public UISprite? _image;
    public Label? _amount;
    public Label? _remainDay;
    public List<UIAttendanceBonusItem> _rewards = [];
    public Pastorio.Engine.UI.Button? _closeButton;
}
