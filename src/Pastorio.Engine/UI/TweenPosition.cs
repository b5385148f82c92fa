using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Animates the local position.</summary>
public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="to"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 to)
    {
        var t = Prepare<TweenPosition>(go, duration);
        t.From = go.Transform.LocalPosition;
        t.To = to;
        if (duration <= 0f) t.Finish();
        return t;
    }

    protected override void Apply(float t) => Transform.LocalPosition = Vector3.Lerp(From, To, t);
}
