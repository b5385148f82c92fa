namespace Pastorio.World.Effects;

/// <summary>
/// The component of every effect template: it attaches the effect to a socket of its owner unit,
/// plays it and, when done, goes back under the pool's holder.
/// </summary>
public class EffectBase : MonoObject
{
    public Unit? _owner;
    public float _speed = 1f;

    /// <summary>The owner's socket the effect attaches to; set on the template.</summary>
    public eUnitSocketType _socketType = eUnitSocketType.bottom;

    public eEffectType _effectType;

    protected override void Awake() => SetComponent();

    public virtual void SetComponent() { }

    public virtual void Play() { }

    public virtual void Stop() { }

    /// <summary>Remembers owner, type and speed, attaches to the owner's socket and runs (after the delay, when there is one).</summary>
    public void RunEffect(Unit owner, eEffectType type, float delay, float speed)
    {
        _owner = owner;
        _effectType = type;
        _speed = speed;
        SetupParent(owner, _socketType);
        Transform.LocalScale = GetScale(owner);
        Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(false);
        if (delay > 0f) Invoke(Run, delay);
        else Run();
    }

    public void SetupParent(Unit owner, eUnitSocketType socketType)
    {
        var socket = owner.GetSocketTransform(socketType);
        if (socket is not null) Transform.SetParent(socket, keepWorld: true);
    }

    /// <summary>Twice the size on an animal.</summary>
    public static Vector3 GetScale(Unit owner) =>
        owner.GetFunctionType() == eUnitFunctionType.animal ? new Vector3(2f, 2f, 1f) : Vector3.One;

    public virtual void Run()
    {
        GameObject.SetActive(true);
        Play();
    }

    public void StopEffect(Transform? holder)
    {
        GameObject.SetActive(false);
        Stop();
        Clear(holder);
    }

    public virtual void Clear(Transform? holder)
    {
        _owner = null;
        Transform.SetParent(holder, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(false);
    }
}
