using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One mission: its gauge (grey while open, then by category), the coins it pays, its progress, the complete
/// mark while unpaid and the taken mark once paid; its button claims it.
/// </summary>
public class UISeasonPassMissionRewardItem : UIBase
{
    public const string OpenGauge = "spass_gauge_2", NormalDoneGauge = "spass_gauge_3", SpecialDoneGauge = "spass_gauge_4";
    private static readonly Color OpenTint = new(0.6f, 0.6f, 0.6f, 1f);

    public List<Label> _nonExcuteLabel = [];
    public GameObject? _getReward;
    public GameObject? _complete;
    public Label? _actionCount;
    public Label? _amount;
    public UISprite? _back;
    public Pastorio.Engine.UI.Button? _button;
    public Label? _name;

    public static string GaugeOf(SeasonPassMissionInfo mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (mission.Complete == 0) return OpenGauge;
        return mission.MissionType == (int)eSeasonPassMissionCategory.special ? SpecialDoneGauge : NormalDoneGauge;
    }

    public void Set(UISeasonPassMission.MissionInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _button?.OnClick.Set(() => info._callback?.Invoke(info._mission));
        SetActive(GameObject, true);
        SetNonExcuteLabel(_nonExcuteLabel);
        SeasonPassMissionInfo m = info._mission;
        if (_back is not null)
        {
            _back.SpriteName = GaugeOf(m);
            _back.Color = m.Complete == 0 ? OpenTint : Color.White; // an open mission is dimmed
        }
        if (_amount is not null) _amount.Text = Utils.SetCommaString("+", m.RewardAmount);
        if (_actionCount is not null) _actionCount.Text = Utils.SafeFormat("({0}/{1})", m.ActionCount, m.MaxActionCount);
        SetActive(_complete, m.Complete == 1 && m.GetReward == 0);
        SetActive(_getReward, m.GetReward == 1);
    }
}
