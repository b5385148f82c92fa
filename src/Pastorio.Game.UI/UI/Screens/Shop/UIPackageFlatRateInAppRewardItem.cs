using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One day cell of the flat-rate calendar, drawn against today's day D: "spass_gauge_3" up to D, else
/// "spass_gauge_2"; "{0} Day"; the today mark on D; the received mark for a taken day up to D; the missed
/// mark for an untaken day before D. The day's amounts belong to the cell's layout; <see cref="_complete"/>
/// is not driven by code.
/// </summary>
public class UIPackageFlatRateInAppRewardItem : UIBase
{
    public const string PassedBack = "spass_gauge_3", ComingBack = "spass_gauge_2";

    /// <summary>The days still to come are drawn paler, so that the placeholder look tells them from the days passed.</summary>
    private static readonly Color ComingTint = new(0.75f, 0.8f, 0.75f, 1f);

    public GameObject? _getReward;
    public GameObject? _failReward;
    public GameObject? _today;
    public Label? _day;
    public UISprite? _back;
    public Pastorio.Engine.UI.Button? _button;
    public GameObject? _complete;

    /// <summary>The day drawn against today's day <paramref name="today"/>; a tap hands the day to <paramref name="onTap"/>.</summary>
    public void Set(FlatRateRewardInfo day, int today, Action<FlatRateRewardInfo> onTap)
    {
        ArgumentNullException.ThrowIfNull(day);
        ArgumentNullException.ThrowIfNull(onTap);
        if (_back is not null)
        {
            _back.SpriteName = day.Day <= today ? PassedBack : ComingBack;
            _back.Color = day.Day <= today ? Color.White : ComingTint;
        }
        if (_day is not null) _day.Text = string.Format(CultureInfo.InvariantCulture, "{0} Day", day.Day);
        SetActive(_today, day.Day == today);
        SetActive(_getReward, day.IsReward == 1 && day.Day <= today);
        SetActive(_failReward, day.IsReward == 0 && day.Day < today);
        _button?.OnClick.Set(() => onTap(day));
    }
}
