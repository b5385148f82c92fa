/*
 * Clones in passes: CopyTree recursively builds the copies and records each source with its copy
 * in a map, Remap uses the finished map to redirect fields, and Activate then wakes the
 * behaviours. The order matters, since a field may point at an object copied later and Awake must
 * see finished references.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pastorio.Engine.Objects;

/// <summary>
/// Copies a scene object tree with its components. Component fields are copied as they stand;
/// fields that point at an object, component or transform inside the copied tree are re-pointed at
/// the matching copy. Awake and OnEnable of the copies run once the whole tree is built.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _referenceFields = new();

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(template, map, copies);
        foreach (var c in copies) Remap(c, map);
        // Parented before activation, so Awake sees the final place and OnEnable depends on the
        // new ancestors being active.
        if (parent is not null) root.Transform.SetParent(parent, keepWorld: false);
        Activate(root);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyLocal(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.ComponentList)
        {
            // A skipped component gets no map entry, so fields pointing at it keep the source's
            // reference.
            if (c.IsDestroyed) continue;
            var cc = c.ShallowCopy();
            cc.ResetAfterClone();
            cc.Attach(copy);
            copy.ComponentList.Add(cc);
            map[c] = cc;
            copies.Add(cc);
        }
        foreach (var child in source.Transform.ChildList)
        {
            var childCopy = CopyTree(child.GameObject, map, copies);
            // SetParent appends, so walking the source in order preserves sibling order; keepWorld
            // false keeps the local values just copied.
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
        }
        return copy;
    }

    private static void Activate(GameObject go)
    {
        // Iterates over a snapshot because Awake or OnEnable may add or remove components; the
        // children below are handled likewise.
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is Behaviour b) go.Host.Objects.OnBehaviourAdded(b);
        }
        foreach (var child in go.Transform.ChildList.ToArray()) Activate(child.GameObject);
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in ReferenceFields(copy.GetType()))
        {
            var value = f.GetValue(copy);
            // A value missing from the map lies outside the copied tree and stays shared with the
            // source.
            if (value is not null && map.TryGetValue(value, out var replacement)) f.SetValue(copy, replacement);
        }
    }

    private static FieldInfo[] ReferenceFields(Type type) => _referenceFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                // Chosen by declared type: a list, array or interface field is not collected,
                // whatever it holds.
                if (typeof(EngineObject).IsAssignableFrom(ft) || ft == typeof(Transform)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
