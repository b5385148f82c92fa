/*
 * Fills one calendar cell from a reward row and the current attendance count. UIAttendanceBonus
 * calls Set for each cell that has a row, and the cell borrows its DayFormat and GetReward, so
 * days and rewards read the same in both places.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One day of the attendance calendar: days before today are marked taken on "sub_box_15", today carries the today mark.</summary>
public class UIAttendanceBonusItem : UIBase
{
    public const string PastBackground = "sub_box_15";
    public const string Background = "sub_box_3";

    /// <summary>The cell's widgets.</summary>
    public class AttendanceBonusInfo
    {
        public Label? _day;
        public UISprite? _image;
        public Label? _amount;
        public GameObject? _already;
        public GameObject? _today;
        public UISprite? _background;
    }

    public AttendanceBonusInfo _contents = new();

    public void Set(DataForm.AttendanceRewardData row, int currentDay)
    {
        ArgumentNullException.ThrowIfNull(row);
        // The board switches off cells without a row, so a cell that is used again must be
        // switched on here.
        GameObject.SetActive(true);
        if (_contents._day is not null) _contents._day.Text = string.Format(UIAttendanceBonus.DayFormat, row.Day);
        DrawOneGoods(_contents._image, _contents._amount, UIAttendanceBonus.GetReward(row), eIconType.White, true);
        // With currentDay 5, day 4 is past, day 5 gets the today mark on the normal background,
        // and day 6 gets neither mark.
        bool past = row.Day < currentDay;
        if (_contents._background is not null) _contents._background.SpriteName = past ? PastBackground : Background;
        SetActive(_contents._already, past);
        SetActive(_contents._today, row.Day == currentDay);
    }
}
