namespace Pastorio.Core;

/// <summary>
/// Base of managers that live for the whole run. <see cref="Instance"/> creates the manager on first
/// use, under a lock, on a new scene object named "(SingletonMono) " and the type's full name, kept
/// across scene changes. Once the program has begun to quit, nothing is created and none is answered.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>, new()
{
    public static T? Instance => SingletonSlot<T>.IsQuitting ? null : SingletonSlot<T>.Get("(SingletonMono) ", keepAcrossScenes: true);

    /// <summary>True when no instance is recorded; creates nothing.</summary>
    public static bool IsNull => SingletonSlot<T>.IsNull;

    /// <summary>Destroys the instance's scene object, if there is one.</summary>
    public static void Release() => SingletonSlot<T>.Release();

    protected static bool GetApplicationQuit() => SingletonSlot<T>.IsQuitting;
}
