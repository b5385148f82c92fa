using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Animates the local position.</summary>
public sealed class TweenPosition : ValueTween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="to"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 to) => Begin<TweenPosition>(go, duration, to);

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
