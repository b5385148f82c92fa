namespace Pastorio.Engine.Objects;

/// <summary>
/// Base of everything the engine owns (scene objects and their components).
/// Destroying marks the object at once (<see cref="IsDestroyed"/>); the engine tears it down at the
/// end of the frame, so its fields stay readable until then. A plain <c>is null</c> test stays false
/// for a destroyed object; <see cref="EngineObjectExtensions.IsAlive"/> is the engine's own test.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    public bool IsDestroyed { get; internal set; }

    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case GameObject go:
                go.MarkDestroyed();
                break;
            case Component c:
                c.MarkDestroyed();
                break;
        }
    }

    /// <summary>Copies a scene object with its children and components; the copy keeps the template's name.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => ObjectCloner.Clone(template, parent);

    /// <summary>Copies the object a component sits on and answers the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var index = template.GameObject.IndexOfComponent(template);
        var copy = ObjectCloner.Clone(template.GameObject, parent);
        return (T)copy.ComponentAt(index);
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

public static class EngineObjectExtensions
{
    /// <summary>The engine's null test: false for a missing or destroyed object.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
