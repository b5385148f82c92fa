/*
 * Picks the method that receives a named message and caches the answer per type and name, null
 * included, so repeated lookups skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pastorio.Engine.Objects;

/// <summary>Cached lookup of message receivers: an instance method taking one string, or none.</summary>
internal static class MessageMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _cache = new();

    public static MethodInfo? Find(Type type, string name) => _cache.GetOrAdd((type, name), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        MethodInfo? noArgs = null;
        // Going up level by level with DeclaredOnly also reaches private methods of base types.
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                // A string overload wins at once, even from a base type over a parameterless
                // method already found lower down.
                if (ps.Length == 1 && ps[0].ParameterType == typeof(string)) return m;
                if (ps.Length == 0) noArgs ??= m;
            }
        }
        return noArgs;
    });
}
