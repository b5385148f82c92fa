/*
 * Lets a toggle find or switch off the others sharing its group number, 0 meaning no group. Add
 * and Remove maintain the lists that OnMember and TurnOthersOff scan. The lists are static, so a
 * host start empties them.
 */
namespace Pastorio.Engine.UI;

/// <summary>The enabled toggles of each group number, for the exclusion rule.</summary>
internal static class ToggleGroups
{
    private static readonly Dictionary<int, List<Toggle>> s_groups = new();

    static ToggleGroups() => EngineHost.HostStarted += static _ => s_groups.Clear();

    public static void Add(Toggle t)
    {
        if (t.Group == 0) return;
        if (!s_groups.TryGetValue(t.Group, out var list)) s_groups[t.Group] = list = new List<Toggle>();
        if (!list.Contains(t)) list.Add(t);
    }

    /// <summary>
    /// The list is found by the current number, so remove a toggle before changing its Group.
    /// </summary>
    public static void Remove(Toggle t)
    {
        if (t.Group != 0 && s_groups.TryGetValue(t.Group, out var list)) list.Remove(t);
    }

    /// <summary>The member that is on, other than <paramref name="t"/>.</summary>
    public static Toggle? OnMember(Toggle t)
    {
        if (t.Group == 0 || !s_groups.TryGetValue(t.Group, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] != t && list[i].Value) return list[i];
        }
        return null;
    }

    public static void TurnOthersOff(Toggle t, bool notify)
    {
        if (t.Group == 0 || !s_groups.TryGetValue(t.Group, out var list)) return;
        // An index loop, as a handler that adds or removes toggles would break a foreach.
        for (var i = 0; i < list.Count; i++)
        {
            var other = list[i];
            if (other == t || !other.Value) continue;
            other.Apply(false);
            if (notify) other.RaiseChanged();
        }
    }
}
