/*
 * Passes each read and write straight on to the component's transform and stores nothing itself,
 * so a change made directly on the transform shows here at once.
 */
namespace Pastorio.Core;

/// <summary>A component that keeps its object's transform at hand and reads position and the like through it.</summary>
public abstract class MonoObject : Behaviour
{
    public Transform _Transform => Transform;

    public Vector3 _Position
    {
        get => _Transform.Position;
        set => _Transform.Position = value;
    }

    public Quaternion _Rotation
    {
        get => _Transform.Rotation;
        set => _Transform.Rotation = value;
    }

    public Vector3 _LocalPosition
    {
        get => _Transform.LocalPosition;
        set => _Transform.LocalPosition = value;
    }

    public Vector3 _LocalScale
    {
        get => _Transform.LocalScale;
        set => _Transform.LocalScale = value;
    }

    public Vector3 _LocalEulerAngles
    {
        get => _Transform.LocalEulerAngles;
        set => _Transform.LocalEulerAngles = value;
    }

    /// <summary>
    /// Has no setter, unlike the other values here; a size change goes through _LocalScale, which
    /// is relative to the parent.
    /// </summary>
    public Vector3 _LossyScale => _Transform.LossyScale;
}
