namespace Pastorio.Core;

/// <summary>Searches in the object tree, always depth first, a node before its children, children in order.</summary>
public static partial class Utils
{
    /// <summary>The first node (the target included) that is active in the scene and has that name, or null.</summary>
    public static GameObject? Search(GameObject target, string name)
    {
        if (target.ActiveInHierarchy && target.Name == name)
        {
            return target;
        }

        foreach (var child in target.Transform.Children)
        {
            var found = Search(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first of the parent and its descendants, active or not, with that name.</summary>
    public static GameObject? FindChildRecursively(GameObject parent, string name) => FindFirst(parent, name, static (o, n) => o.Name == n);

    public static List<GameObject> FindChildsRecursively(GameObject parent, string name)
    {
        var result = new List<GameObject>();
        Collect(parent, name, static (o, n) => o.Name == n, result);
        return result;
    }

    public static GameObject? FindChildWithTagRecursively(GameObject parent, string tag) => FindFirst(parent, tag, static (o, t) => o.Tag == t);

    public static GameObject[] FindChildsWithTagRecursively(GameObject parent, string tag)
    {
        var result = new List<GameObject>();
        Collect(parent, tag, static (o, t) => o.Tag == t, result);
        return result.ToArray();
    }

    /// <summary>Deactivates every descendant of the parent; the parent itself stays as it is.</summary>
    public static void HideChilds(GameObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            HideChilds(child.GameObject);
            child.GameObject.SetActive(false);
        }
    }

    private static GameObject? FindFirst(GameObject node, string key, Func<GameObject, string, bool> match)
    {
        if (match(node, key))
        {
            return node;
        }

        foreach (var child in node.Transform.Children)
        {
            var found = FindFirst(child.GameObject, key, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Collect(GameObject node, string key, Func<GameObject, string, bool> match, List<GameObject> result)
    {
        if (match(node, key))
        {
            result.Add(node);
        }

        foreach (var child in node.Transform.Children)
        {
            Collect(child.GameObject, key, match, result);
        }
    }

    /// <summary>Sets the animator up without overwriting one already set up; animations switch without cross-fading.</summary>
    public static void InitSkeletonAnimation(SkeletonAnimator animation)
    {
        animation.Initialize(false);
        if (animation.Data is { } data)
        {
            data.DefaultMix = 0f;
        }
    }
}
