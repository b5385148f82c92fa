using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// One line of text that scrolls once across the top of the field at a fixed speed: it enters at the right
/// (x = 640), leaves wholly to the left, and the marquee closes half a second later.
/// </summary>
public class UIMarquee : UIBase
{
    /// <summary>Where the text enters, and how far it goes past its own width to leave.</summary>
    public const int Edge = 640;

    public TweenPosition? _tween;
    public Label? _label;
    public float _speed = 120f;
    public int _toX;
    public UIPopupMarqueeData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // Without a record the line is empty: it still passes once and closes.
        _data = baseData as UIPopupMarqueeData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_label is null || _tween is null) return;
        _label.Text = _data?._message ?? string.Empty;
        _label.MakePixelPerfect();
        _toX = -(int)_label.Width - Edge;
        _tween.From = new Vector3(Edge, 0f, 0f);
        _tween.To = new Vector3(_toX, 0f, 0f);
        _tween.Duration = GetDuration(_toX, _speed);
        _tween.OnFinished.Set(OnFinishTween);
        _tween.ResetToBeginning();
        _tween.PlayForward();
    }

    /// <summary>How long the scroll takes: the distance from the entry to the end at the speed.</summary>
    public static float GetDuration(int toX, float speed) => speed <= 0f ? 0f : (Math.Abs(toX) + Edge) / speed;

    public void OnFinishTween() => Invoke(OnClickClose, 0.5f);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
