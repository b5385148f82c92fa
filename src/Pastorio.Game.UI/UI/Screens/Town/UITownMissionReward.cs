using CultureInfo = System.Globalization.CultureInfo;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// One mission step's reward icon along a gauge: reachable or not, taken, its amount and goal point, and,
/// unless its layout fixes its place, moved along the gauge to where its goal lies on the way to the
/// ladder's largest goal.
/// </summary>
public class UITownMissionReward : Behaviour
{
    public const string ReachedPointFormat = "[c][579A40]{0}[-][/c]";
    public const string UnreachedPointFormat = "[c][3A3A3A]{0}[-][/c]";

    public GameObject? _enable;
    public GameObject? _disable;
    public GameObject? _take;

    /// <summary>The attention animation of a reachable reward.</summary>
    public Tween? _tween;

    public Label? _pointLabel;
    public Label? _amountLabel;

    /// <summary>The gauge length in layout units.</summary>
    public int _length;

    /// <summary>Keeps the layout position instead of moving along the gauge.</summary>
    public bool _fixPosition;

    /// <summary>The product picture of the reward, set by the screen that knows the step.</summary>
    public UISprite? _icon;

    public void Set(int goalPoint, int maxGoalPoint, int amount, bool enableTake, bool alreadyTake)
    {
        UIBase.SetActive(_enable, enableTake);
        UIBase.SetActive(_disable, !enableTake);
        if (_amountLabel is not null) _amountLabel.Text = "+" + amount.ToString("n0", CultureInfo.InvariantCulture);
        if (_pointLabel is not null)
            _pointLabel.Text = Utils.SafeFormat(enableTake ? ReachedPointFormat : UnreachedPointFormat, goalPoint.ToString(CultureInfo.InvariantCulture));
        UIBase.SetActive(_take, alreadyTake);
        if (alreadyTake && _tween is not null)
        {
            _tween.Finish();
            _tween.Enabled = false;
        }
        if (!_fixPosition) Transform.LocalPosition = new Vector3(_length * GetPercent(goalPoint, maxGoalPoint) / 100f, 0f, 0f);
        GameObject.SetActive(true);
    }

    /// <summary>Where a goal lies along the gauge, in percent: min(goal × 100 / max, 100), 0 when either is not positive.</summary>
    public static int GetPercent(int goalPoint, int maxGoalPoint) =>
        goalPoint <= 0 || maxGoalPoint <= 0 ? 0 : (int)Math.Min(goalPoint * 100L / maxGoalPoint, 100L);
}
