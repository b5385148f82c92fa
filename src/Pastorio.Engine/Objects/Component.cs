namespace Pastorio.Engine.Objects;

/// <summary>A piece of data or behaviour attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    // The object's transform never changes: kept here, it is one step away instead of two.
    private Transform? _transform;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => _transform ?? throw new InvalidOperationException("The component is not attached.");

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        _transform = owner.Transform;
    }

    internal virtual void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        var objects = EngineHost.Require().Objects;
        objects.Touch();
        objects.QueueDestroy(this);
    }

    /// <summary>Called after the component is copied by Instantiate, before Awake; resets engine-owned state.</summary>
    internal virtual void ResetAfterClone()
    {
        IsDestroyed = false;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
