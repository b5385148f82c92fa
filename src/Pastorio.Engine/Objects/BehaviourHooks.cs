using System.Collections.Concurrent;
using System.Reflection;

namespace Pastorio.Engine.Objects;

/// <summary>The per-frame hooks a behaviour type may override.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
}

/// <summary>Which per-frame hooks a behaviour's type overrides, found once per type.</summary>
internal static class HookMask
{
    private static readonly ConcurrentDictionary<Type, Hooks> _masks = new();

    public static Hooks Of(Behaviour b) => _masks.GetOrAdd(b.GetType(), static t =>
        (Overrides(t, "Start") ? Hooks.Start : Hooks.None)
        | (Overrides(t, "Update") ? Hooks.Update : Hooks.None)
        | (Overrides(t, "LateUpdate") ? Hooks.LateUpdate : Hooks.None)
        | (Overrides(t, "FixedUpdate") ? Hooks.FixedUpdate : Hooks.None));

    public static bool Has(this Hooks mask, Hooks hook) => (mask & hook) != 0;

    /// <summary>Whether a class between the type and <see cref="Behaviour"/> overrides the hook.</summary>
    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
