using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>The gauge over a unit whose request is on its way, with the unit's processing text.</summary>
public class UIProgress : UIHud
{
    public ProgressBar? _gaugeBar;
    public Label? _percent;
    public Label? _progress;

    /// <summary>When the HUD was shown, in milliseconds.</summary>
    public long stamp;

    private int _shownPercent = -1;

    protected override void OnEnable() => stamp = TimeHelper.GetTimeStamp();

    protected override void OnDisable()
    {
        _gaugeBar?.SetValue(0f, false);
        _shownPercent = -1;
    }

    /// <summary>The elapsed milliseconds over 1, capped at 1: the gauge is full from the first step on.</summary>
    protected override void FixedUpdate()
    {
        var fill = Utils.GetPercent(TimeHelper.GetTimeStamp() - stamp, 1f, 1f);
        _gaugeBar?.SetValue(fill, false);
        var percent = (int)(fill * 100f);
        if (_percent is null || percent == _shownPercent) return;
        _shownPercent = percent;
        _percent.Text = string.Format("{0}%", percent);
    }

    public override void SetHudDesc(string desc)
    {
        if (_progress is not null) _progress.Text = desc;
    }
}
