using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Animates the local scale.</summary>
public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public static TweenScale Begin(GameObject go, float duration, Vector3 to)
    {
        var t = Prepare<TweenScale>(go, duration);
        t.From = go.Transform.LocalScale;
        t.To = to;
        if (duration <= 0f) t.Finish();
        return t;
    }

    protected override void Apply(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);
}
