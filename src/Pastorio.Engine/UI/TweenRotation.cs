using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Animates the local rotation (Euler angles in degrees, interpolated as numbers, so 0 to 360 turns once).</summary>
public sealed class TweenRotation : ValueTween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(GameObject go, float duration, Vector3 to) => Begin<TweenRotation>(go, duration, to);

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
