using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// A value 0..1 shown by a foreground widget: a filled sprite takes it as its fill amount, any other
/// widget is sized to that part of the bar's width (or height, for a vertical bar), and a thumb is
/// placed at the value. With <see cref="Steps"/> above 1 the value snaps to that many stops.
/// Setting <see cref="Value"/> from code does not raise <see cref="Changed"/>.
/// </summary>
public class ProgressBar : Widget
{
    private float _value = 1f;

    public Widget? Foreground { get; set; }

    public Widget? Thumb { get; set; }

    public bool Vertical { get; set; }

    public int Steps { get; set; }

    public event Action<ProgressBar>? Changed;

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: false);
    }

    public void SetValue(float value, bool notify)
    {
        value = Snap(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
        if (value == _value) return;
        _value = value;
        ShowValue();
        if (!notify) return;
        try
        {
            Changed?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Progress bar '{Name}' change handler failed");
        }
    }

    /// <summary>Places the foreground and the thumb for the current value.</summary>
    public void ShowValue()
    {
        var rect = LocalRect;
        if (Foreground is UISprite { Type: SpriteType.Filled } filled)
        {
            filled.FillAmount = _value;
        }
        else if (Foreground is not null)
        {
            if (Vertical) Foreground.Height = rect.Height * _value;
            else Foreground.Width = rect.Width * _value;
        }
        if (Thumb is not null)
        {
            Thumb.LocalPosition = Vertical
                ? new Vector2(rect.Center.X, rect.YMin + rect.Height * _value)
                : new Vector2(rect.XMin + rect.Width * _value, rect.Center.Y);
        }
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnSizeChanged() => ShowValue();

    private float Snap(float value)
    {
        if (Steps <= 1) return value;
        var n = Steps - 1;
        return MathF.Round(value * n) / n;
    }
}
