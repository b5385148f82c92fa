using System.Numerics;

namespace Pastorio.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the ordered children.
/// Local values are the data; world values are derived and cached until something above changes.
/// Euler angles are in degrees, applied about z, then x, then y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private Vector3 _lossyScale = Vector3.One;
    private bool _lossyScaleDirty = true;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _worldToLocalDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    internal List<Transform> ChildList => _children;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Host.Objects.Roots.IndexOf(GameObject);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // The same value again changes nothing in the world: the transform stays unchanged for those who watch it.
            if (Same(_localPosition, value)) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            var changed = !Same(rotation, _localRotation);
            _localRotation = rotation;
            _localEuler = ToEuler(rotation);
            if (changed) MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            var rotation = FromEuler(value);
            var changed = !Same(rotation, _localRotation);
            _localEuler = value;
            _localRotation = rotation;
            if (changed) MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Same(_localScale, value)) return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>The resulting world scale (exact without rotations, an approximation with them).</summary>
    public Vector3 LossyScale
    {
        get
        {
            // Kept until this transform or an ancestor changes, as the world matrix is.
            if (_lossyScaleDirty)
            {
                _lossyScale = Parent is null ? _localScale : _localScale * Parent.LossyScale;
                _lossyScaleDirty = false;
            }
            return _lossyScale;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The inverse of <see cref="LocalToWorld"/>, kept until this transform or an ancestor changes.</summary>
    private Matrix4x4 WorldToLocal
    {
        get
        {
            if (_worldToLocalDirty)
            {
                _worldToLocal = Invert(LocalToWorld);
                _worldToLocalDirty = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (none: to the scene roots), at the end of
    /// the new parent's children. With <paramref name="keepWorld"/> the world position, rotation and
    /// scale stay as they were; otherwise the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself or a descendant.");
        }
        Matrix4x4 world = keepWorld ? LocalToWorld : default;
        var worldRotation = keepWorld ? Rotation : default;
        var worldScale = keepWorld ? LossyScale : default;
        var objects = GameObject.Host.Objects;
        if (Parent is null) objects.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        Parent = parent;
        if (parent is null) objects.AddRoot(GameObject);
        else parent._children.Add(this);
        objects.Touch();
        if (keepWorld)
        {
            if (parent is null)
            {
                _localPosition = world.Translation;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(world.Translation, Invert(parent.LocalToWorld));
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            _localEuler = ToEuler(_localRotation);
        }
        MarkDirty();
        GameObject.RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            GameObject.Host.Objects.MoveRoot(GameObject, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        GameObject.Host.Objects.Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform? FindChild(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].GameObject.Name == name) return _children[i];
        }
        return null;
    }

    internal void DetachForTeardown()
    {
        if (Parent is null) GameObject.Host.Objects.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        Parent = null;
        ForgetLossyScale();
        GameObject.Host.Objects.Touch();
    }

    private void ForgetLossyScale()
    {
        _lossyScaleDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].ForgetLossyScale();
    }

    /// <summary>Copies the local values of another transform.</summary>
    internal void CopyLocal(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localEuler = source._localEuler;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>Changes whenever this transform's world values may have changed (its own or an ancestor's local values, its parent).</summary>
    internal int Version { get; private set; }

    /// <summary>The render index that placed a renderer of this object, told when the world values change.</summary>
    internal RenderIndex? RenderWatcher { get; set; }

    /// <summary>Already waiting in <see cref="RenderWatcher"/>'s queue of moved transforms.</summary>
    internal bool RenderQueued { get; set; }

    /// <summary>Tells the render index that the renderers of this object must be placed again.</summary>
    internal void QueueForRenderIndex()
    {
        if (RenderWatcher is not null && !RenderQueued) RenderWatcher.Moved(this);
    }

    private void MarkDirty()
    {
        Version++;
        _lossyScaleDirty = true;
        _worldToLocalDirty = true;
        QueueForRenderIndex();
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>Bit for bit equal (so -0 differs from 0, and a NaN from nothing but itself).</summary>
    private static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    private const float Deg = MathF.PI / 180f;

    /// <summary>Rotation about z, then x, then y (degrees).</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg, degrees.X * Deg, degrees.Z * Deg);

    /// <summary>Euler angles (degrees, each in [0, 360)) of a rotation, in the z-x-y convention.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Rotation matrix entries of q for the z-x-y order: x = asin(-m23), y = atan2(m13, m33), z = atan2(m21, m22).
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        if (d >= 359.9995f) d = 0f;
        return MathF.Abs(d) < 0.0005f ? 0f : d;
    }
}
