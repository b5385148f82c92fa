/*
 * Supplies ValueTween with the transform's local scale and a componentwise interpolation.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Animates the local scale.</summary>
public sealed class TweenScale : ValueTween<Vector3>
{
    /// <summary>
    /// Vector3 defaults to zero, which would shrink the object to nothing, so both ends start at
    /// one.
    /// </summary>
    public TweenScale()
    {
        From = Vector3.One;
        To = Vector3.One;
    }

    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(GameObject go, float duration, Vector3 to) => Begin<TweenScale>(go, duration, to);

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
