namespace Pastorio.Core;

/// <summary>
/// Base of managers bound to a scene: created by <see cref="Instance"/> like
/// <see cref="SingletonMono{T}"/>, on an object named "(SingletonScene) " and the type's full name,
/// which dies with its scene; the next scene's first use makes a fresh, empty manager.
/// </summary>
public abstract class SingletonScene<T> : Behaviour where T : SingletonScene<T>, new()
{
    public static T? Instance
    {
        get
        {
            if (SingletonSlot<T>.IsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            return SingletonSlot<T>.Get("(SingletonScene) ", keepAcrossScenes: false);
        }
    }

    /// <summary>True when no instance is recorded; creates nothing.</summary>
    public static bool IsNull => SingletonSlot<T>.IsNull;

    /// <summary>Destroys the instance's scene object, if there is one.</summary>
    public static void Release() => SingletonSlot<T>.Release();

    protected static bool GetApplicationQuit() => SingletonSlot<T>.IsQuitting;
}
