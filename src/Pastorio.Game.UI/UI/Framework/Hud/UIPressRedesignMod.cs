using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>The ring that fills during the long press that starts the layout editing: full after 1150 milliseconds.</summary>
public class UIPressRedesignMod : UIHud
{
    public const float FillMilliseconds = 1150f;

    public UISprite? _fillImage;

    /// <summary>When the press began, in milliseconds.</summary>
    public long stamp;

    protected override void OnEnable() => stamp = TimeHelper.GetTimeStamp();

    protected override void OnDisable()
    {
        if (_fillImage is not null) _fillImage.FillAmount = 0f;
    }

    protected override void FixedUpdate()
    {
        if (_fillImage is not null) _fillImage.FillAmount = Utils.GetPercent(TimeHelper.GetTimeStamp() - stamp, FillMilliseconds, 1f);
    }
}
