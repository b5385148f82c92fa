namespace Pastorio.Engine.UI;

/// <summary>
/// A value animated from <c>From</c> to <c>To</c> over <see cref="Duration"/> seconds after
/// <see cref="Delay"/>. It plays while enabled (enabling plays it on from where it stands); a
/// <see cref="TweenStyle.Once"/> tween disables itself at the end and runs its finish actions.
/// Real (unscaled) time by default.
/// </summary>
public abstract class Tween : Behaviour
{
    private ActionList _onFinished = new();
    private float _factor;
    private bool _started;
    private float _delayLeft;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public TweenStyle Style { get; set; }

    public TweenEase Ease { get; set; }

    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Playing towards To (true) or towards From.</summary>
    public bool Forward { get; private set; } = true;

    /// <summary>0 at From, 1 at To.</summary>
    public float Factor => _factor;

    /// <summary>Actions run when a once-tween reaches its end (either way).</summary>
    public ActionList OnFinished => _onFinished;

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    public void Play(bool forward)
    {
        Forward = forward;
        Enabled = true;
    }

    /// <summary>Back to the start of the current direction (From when forward), applied at once; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = Forward ? 0f : 1f;
        Sample(_factor);
    }

    /// <summary>Jumps to the end of the current direction and applies it (the finish actions do not run).</summary>
    public void Finish()
    {
        _factor = Forward ? 1f : 0f;
        Sample(_factor);
        Enabled = false;
    }

    /// <summary>Applies the value at a factor.</summary>
    public void Sample(float factor)
    {
        var t = Math.Clamp(factor, 0f, 1f);
        t = Ease switch
        {
            TweenEase.EaseIn => t * t,
            TweenEase.EaseOut => 1f - (1f - t) * (1f - t),
            TweenEase.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            _ => t,
        };
        Apply(t);
    }

    protected abstract void Apply(float t);

    protected override void Update()
    {
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var step = Duration > 0f ? dt / Duration : 1f;
        _factor += Forward ? step : -step;
        var finished = false;
        switch (Style)
        {
            case TweenStyle.Once:
                if (_factor >= 1f || _factor <= 0f)
                {
                    _factor = Math.Clamp(_factor, 0f, 1f);
                    finished = true;
                }
                break;
            case TweenStyle.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                break;
            case TweenStyle.PingPong:
                if (_factor > 1f)
                {
                    _factor = 2f - _factor;
                    Forward = !Forward;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    Forward = !Forward;
                }
                break;
        }
        Sample(_factor);
        if (!finished) return;
        Enabled = false;
        _started = false;
        _onFinished.Invoke($"Tween '{Name}' finish action");
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _onFinished = _onFinished.Copy();
        _started = false;
    }

    /// <summary>Adds or reuses a tween of type T on <paramref name="go"/>, set to run from its current value over <paramref name="duration"/>.</summary>
    protected static T Prepare<T>(GameObject go, float duration) where T : Tween, new()
    {
        var tween = go.GetOrAddComponent<T>();
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween.Forward = true;
        tween._factor = 0f;
        tween._started = false;
        tween.Enabled = true;
        return tween;
    }
}
