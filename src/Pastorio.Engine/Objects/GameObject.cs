using System.Reflection;

namespace Pastorio.Engine.Objects;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform with ordered children, and
/// components. A new object is created active, as a root of the current scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        _name = name ?? string.Empty;
        Transform = new Transform(this);
        Host = EngineHost.Require();
        Host.Objects.AddRoot(this);
        ActiveInHierarchy = true;
    }

    internal EngineHost Host { get; }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Host.Objects.Touch();
        }
    }

    private int _layer;

    public Transform Transform { get; }

    /// <summary>Kept when another scene is loaded (only a root's flag counts).</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active; false once destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made by the caller; its Awake runs inside this call.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        Host.Objects.Touch();
        if (component is Behaviour b) Host.Objects.OnBehaviourAdded(b);
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first live component of type T on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active descendant (not this object) with that name, depth-first.</summary>
    public GameObject? Find(string name) => FindDescendant(name, activeOnly: true);

    /// <summary>The first descendant with that name, active or not, depth-first.</summary>
    public GameObject? FindAny(string name) => FindDescendant(name, activeOnly: false);

    /// <summary>The first active object in the scene with that name, depth-first over the roots in order.</summary>
    public static GameObject? FindInScene(string name)
    {
        var roots = EngineHost.Require().Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = root.FindDescendant(name, activeOnly: true);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends every component of that kind on the scene's objects (on inactive ones too when asked), depth-first over the roots in order.</summary>
    public static void FindComponentsInScene<T>(List<T> results, bool includeInactive) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        var roots = EngineHost.Require().Objects.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first active object in the scene with that tag.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var roots = EngineHost.Require().Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].FindByTag(tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the public or non-public instance method <paramref name="method"/> taking one text (or no
    /// argument) on every component of this object. Answers whether any component had it.
    /// </summary>
    public bool SendMessage(string method, string? text)
    {
        var handled = false;
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            var target = MessageMethods.Find(c.GetType(), method);
            if (target is null) continue;
            handled = true;
            try
            {
                target.Invoke(c, target.GetParameters().Length == 1 ? [text] : null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                Log.Exception(ex.InnerException, $"Message '{method}' to '{Name}' failed");
            }
        }
        if (!handled) Log.Warning($"Message '{method}' to '{Name}' has no receiver.");
        return handled;
    }

    internal int IndexOfComponent(Component c) => _components.IndexOf(c);

    internal Component ComponentAt(int index) => _components[index];

    internal List<Component> ComponentList => _components;

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        Host.Objects.Touch();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++) _components[i].IsDestroyed = true;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MarkDestroyed();
        // Stops updating at once; the hooks run at the end of the frame.
        ActiveInHierarchy = false;
        Host.Objects.Touch();
        if (Transform.Parent is null || !Transform.Parent.GameObject.IsDestroyed) Host.Objects.QueueDestroy(this);
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and sends OnEnable/OnDisable.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var now = !IsDestroyed && _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            Host.Objects.Touch();
            for (var i = 0; i < _components.Count; i++)
            {
                if (_components[i] is Behaviour b) Host.Objects.RefreshEnabled(b);
            }
        }
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    private GameObject? FindDescendant(string name, bool activeOnly)
    {
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (activeOnly && !child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            var found = child.FindDescendant(name, activeOnly);
            if (found is not null) return found;
        }
        return null;
    }

    private GameObject? FindByTag(string tag)
    {
        if (!ActiveInHierarchy) return null;
        if (Tag == tag) return this;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.FindByTag(tag);
            if (found is not null) return found;
        }
        return null;
    }
}
