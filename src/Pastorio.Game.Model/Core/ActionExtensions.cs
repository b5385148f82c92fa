/*
 * Calls an action through a null check, so a caller such as AnimationUpdateManager can raise a
 * slot without subscribers; each overload passes its arguments on unchanged.
 */
namespace Pastorio.Core;

/// <summary>Invokes an action when there is one.</summary>
public static class ActionExtensions
{
    public static void NullableInvoke(this Action? action) => action?.Invoke();

    public static void NullableInvoke<T1>(this Action<T1>? action, T1 a1) => action?.Invoke(a1);

    public static void NullableInvoke<T1, T2>(this Action<T1, T2>? action, T1 a1, T2 a2) => action?.Invoke(a1, a2);

    public static void NullableInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a1, T2 a2, T3 a3) => action?.Invoke(a1, a2, a3);
}
