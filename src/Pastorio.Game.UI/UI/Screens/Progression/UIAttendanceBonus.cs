/*
 * Draws the attendance board from numbers in a stored server response and rewards in a local
 * table. SetupData copies the attendance type, count and remaining days into fields, and
 * SetUIProperty draws the title, today's reward and the calendar from them, so SetupData has to
 * run first. The response supplies only the keys: type and count select today's row in the table,
 * and type alone selects the calendar's rows, which go one each to the UIAttendanceBonusItem
 * cells.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The attendance board: the attendance reward the server granted at login for today's day, the days
/// left, and the programme's calendar. It sends nothing; the close button closes it.
/// </summary>
public class UIAttendanceBonus : UIBaseScale
{
    public const string DayFormat = "Day {0}";
    public const int RemainType = 3;

    public UIAttendanceBonus_Contents? _contents;
    public Response_GetAdditionData? _data;
    public int _attendanceType;
    public int _attendanceCount;
    public int _remainDay;

    /// <summary>
    /// A missing row becomes an empty GoodsBase, so callers can draw the result without a null
    /// check. The row's ObjectNo is carried as the product number.
    /// </summary>
    public static GoodsBase GetReward(DataForm.AttendanceRewardData? row) => row is null
        ? new GoodsBase()
        : new GoodsBase { _cash = row.RewardCash, _gold = row.RewardGold, _love = row.RewardLove, _coin = row.RewardCoin, _productNo = row.ObjectNo, _amount = row.Amount };

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = ResponseDataContainer.Instance?.GetData<Response_GetAdditionData>(eProtocol.GetAdditionData);
        // Only the first entry is read. With no response or an empty list the fields keep their
        // values, which are zero on a new instance.
        if (_data?.AttendanceReward is { Count: > 0 } list)
        {
            _attendanceType = list[0].AttendanceType;
            _attendanceCount = list[0].AttendanceCount;
            _remainDay = list[0].RemainAttendanceDay;
        }
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTitle();
        SetReward();
        SetItemList();
    }

    public override void SetupTouchEvent() => _contents?._closeButton?.OnClick.Set(OnClickClose);

    public void SetTitle()
    {
        if (_contents?._title is { } title) title.Text = GetText(eTextCategory.Info, TextInfo.AttendanceBonus, _attendanceType);
    }

    public void SetReward()
    {
        if (_contents is null) return;
        DataForm.AttendanceRewardData? row = DBTableData.GetTable<DataTable.AttendanceRewardData>()?.GetData(_attendanceType, _attendanceCount);
        DrawOneGoods(_contents._image, _contents._amount, GetReward(row), eIconType.White, true);
        if (_contents._day is not null) _contents._day.Text = string.Format(DayFormat, _attendanceCount);
        if (_contents._remainDay is not null)
            _contents._remainDay.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.AttendanceBonus, RemainType), _remainDay);
    }

    public void SetItemList()
    {
        if (_contents is null) return;
        List<DataForm.AttendanceRewardData> rows = DBTableData.GetTable<DataTable.AttendanceRewardData>()?.GetList(_attendanceType) ?? [];
        // The cells set the limit: with 30 cells and 28 rows the last two cells are hidden, while
        // rows beyond the last cell are not shown. A missing table counts as no rows and hides
        // every cell.
        for (int i = 0; i < _contents._rewards.Count; i++)
        {
            UIAttendanceBonusItem cell = _contents._rewards[i];
            if (i < rows.Count) cell.Set(rows[i], _attendanceCount);
            else cell.GameObject.SetActive(false);
        }
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
