/*
 * Lets the player step through mission difficulties and hand the chosen one to the opener.
 * SetupData fixes the largest difficulty and a starting value, and the two step buttons change
 * _selectLv, which the goal, coupons and button states are redrawn from. Stepping stays local: the
 * choice leaves the popup only in Run, through the opener's record.
 */
using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The head's choice of the mission difficulty: the town, the difficulty stepped between 1 and the goal
/// table's largest, and that difficulty's weekly goal against the town's score, its coupons and its
/// recommended residents. Either button hands the difficulty on show back in the record's amount to its
/// action, then closes.
/// </summary>
public class UIPopupSelectTownMission : UIBaseScale
{
    public const string ScoreFormat = "({0}/{1})";

    public UIPopup_Select_Town_Mission_Contents? _contents;
    public UIPopupSelectTownMissionData? _data;
    public int _selectLv;
    public int _maxMissionLv;
    public TownInfo? _townInfo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSelectTownMissionData>(baseData);
        _townInfo = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Town.GetTownInfo();
        _maxMissionLv = DBTableData.GetTable<DataTable.TownMissionGoalData>().GetMaxDiffculty();
        // The inner Math.Max keeps the upper bound at 1 or more, since Math.Clamp throws when its
        // minimum exceeds its maximum, as an empty table's 0 would cause. A stored difficulty of 7
        // with a maximum of 5 starts at 5; without a town it starts at 1.
        _selectLv = Math.Clamp(_townInfo?.MissionDifficulty ?? 1, 1, Math.Max(1, _maxMissionLv));
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTitle();
        SetTownImage();
        SetMissionInfo();
        SetButton();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._lvUp._button?.OnClick.Set(OnClickLvUp);
        c._lvDown._button?.OnClick.Set(OnClickLvDown);
        c._button1._button?.OnClick.Set(OnClickButton1);
        c._button2._button?.OnClick.Set(OnClickButton2);
    }

    public void SetTitle()
    {
        if (_contents?._title is { } title) title.Text = _data?._title ?? string.Empty;
    }

    public void SetTownImage()
    {
        if (_contents is not { } c || _townInfo is not { } info) return;
        c._emblem?.Set(info.FrameProductNo, info.SymbolProductNo);
        UITown.SetPlayerText(c._name, "Lv." + info.Lv.ToString(CultureInfo.InvariantCulture) + " " + info.Name);
    }

    /// <summary>The difficulty on show: its number, the town's weekly score against its goal, "+" its coupons and its recommended residents.</summary>
    public void SetMissionInfo()
    {
        if (_contents is not { } c) return;
        // A difficulty without a table row still draws: goal, coupons and recommended residents
        // show as 0.
        DataForm.TownMissionGoalData? row = DBTableData.GetTable<DataTable.TownMissionGoalData>().GetData(_selectLv);
        if (c._lv is not null) c._lv.Text = _selectLv.ToString(CultureInfo.InvariantCulture);
        if (c._townScore._label is { } score)
            score.Text = Utils.SafeFormat(ScoreFormat, Utils.SetCommaString(_townInfo?.TownWeeklyScore ?? 0), Utils.SetCommaString(row?.WeeklyTownGoalPoint ?? 0));
        if (c._coupon._label is { } coupon) coupon.Text = Utils.SetCommaString("+", row?.RewardWeeklyCoupon ?? 0);
        if (c._residentCount is { } residents)
            residents.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.TownMission, 6), row?.RecommendResidentCount ?? 0, _townInfo?.ResidentCount ?? 0);
        // Done after the texts are set, because their new widths decide how icon and label line
        // up.
        c._townScore._grid?.Reposition();
        c._coupon._grid?.Reposition();
    }

    public void SetButton()
    {
        // Each step button is disabled at its end of the range; with a maximum of 1 both are.
        SetButtonEnable(_contents?._lvUp, _selectLv < _maxMissionLv);
        SetButtonEnable(_contents?._lvDown, _selectLv > 1);
    }

    public void OnClickLvUp()
    {
        // The outer Math.Max holds the lower bound: with a maximum of 0, Math.Min yields 0 and the
        // result is still 1.
        _selectLv = Math.Max(1, Math.Min(_selectLv + 1, _maxMissionLv));
        SetButton();
        SetMissionInfo();
    }

    public void OnClickLvDown()
    {
        _selectLv = Math.Max(_selectLv - 1, 1);
        // Buttons and goal are both redrawn, as either end of the range may have been reached or
        // left.
        SetButton();
        SetMissionInfo();
    }

    public void OnClickButton1() => Run(_data?._button1);

    public void OnClickButton2() => Run(_data?._button2);

    private void Run(UIPopupButton? button)
    {
        if (_data is not null)
        {
            // Written before the action runs, because the action reads the choice from the record.
            // This happens for both buttons, and a missing action does not keep the popup open.
            _data._productAmount = _selectLv;
            button?._action?.Invoke(_data);
        }
        UIManager.Instance.ClosePopup(_Type);
    }
}
