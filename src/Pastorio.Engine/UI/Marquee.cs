namespace Pastorio.Engine.UI;

/// <summary>
/// Scrolls the widget on the same object (a notice label) from <see cref="StartX"/> leftwards at
/// <see cref="Speed"/> canvas units a second (real time) until its right edge passes
/// <see cref="EndX"/>; then it runs its finish actions and, when looping, starts again.
/// </summary>
public sealed class Marquee : Behaviour
{
    private ActionList _onFinished = new();

    public float StartX { get; set; } = 640f;

    public float EndX { get; set; } = -640f;

    public float Speed { get; set; } = 100f;

    public bool Loop { get; set; }

    public bool IsRunning { get; private set; }

    public ActionList OnFinished => _onFinished;

    /// <summary>Puts the widget's left edge at <see cref="StartX"/> and runs.</summary>
    public void Restart()
    {
        var w = this.Widget();
        w.LocalPosition = w.LocalPosition with { X = StartX + w.Pivot.X * w.Width };
        IsRunning = true;
    }

    protected override void Start() => Restart();

    protected override void Update()
    {
        if (!IsRunning) return;
        var w = this.Widget();
        var p = w.LocalPosition;
        p.X -= Speed * Time.UnscaledDeltaTime;
        w.LocalPosition = p;
        if (p.X + (1f - w.Pivot.X) * w.Width >= EndX) return;
        IsRunning = false;
        _onFinished.Invoke($"Marquee '{Name}' finish action");
        if (Loop) Restart();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _onFinished = _onFinished.Copy();
    }
}
