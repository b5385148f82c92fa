namespace Pastorio.Engine.UI;

/// <summary>A tween of one value of type T between <see cref="From"/> and <see cref="To"/>.</summary>
public abstract class ValueTween<T> : Tween
{
    public T From { get; set; } = default!;

    public T To { get; set; } = default!;

    /// <summary>The value the tween drives, as it stands now.</summary>
    public abstract T Value { get; set; }

    protected abstract T Lerp(T a, T b, float t);

    protected override void Apply(float t) => Value = Lerp(From, To, t);

    /// <summary>Adds or reuses the tween on <paramref name="go"/> and runs it from the current value to <paramref name="to"/> (at once for no duration).</summary>
    protected static TTween Begin<TTween>(GameObject go, float duration, T to) where TTween : ValueTween<T>, new()
    {
        var tween = Prepare<TTween>(go, duration);
        tween.From = tween.Value;
        tween.To = to;
        if (duration <= 0f) tween.Finish();
        return tween;
    }
}
