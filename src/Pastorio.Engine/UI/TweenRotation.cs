using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Animates the local rotation (Euler angles in degrees, interpolated as numbers).</summary>
public sealed class TweenRotation : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public static TweenRotation Begin(GameObject go, float duration, Vector3 to)
    {
        var t = Prepare<TweenRotation>(go, duration);
        t.From = go.Transform.LocalEulerAngles;
        t.To = to;
        if (duration <= 0f) t.Finish();
        return t;
    }

    protected override void Apply(float t) => Transform.LocalEulerAngles = Vector3.Lerp(From, To, t);
}
